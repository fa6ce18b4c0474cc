using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Flail
{
    /// <summary>
    /// The flail's blast, on the ball. For its first five steps the ball is pushed along the flick; at the fifth the
    /// two blast objects (made once, under the ball, then reused) go off at the ball with their sound, and the ball is
    /// frozen where it is, so its rope holds the fighter; 45 steps later it is free again. The ball is also freed when
    /// the ability ends, so a duration of 50 steps or less never leaves it frozen. Unlike the rest of the arsenal the
    /// step runs before the end is tested, so a blast on the last step is released in that same step.
    /// </summary>
    public sealed class FlailExplosion : ArsenalAbility
    {
        public const int PushSteps = 5;
        public const int HeldSteps = 45;

        public FlailCont? flail;
        /// <summary>The ball's body: pushed, frozen and handed to the blast objects as their owner.</summary>
        public Rigidbody2D? rb;
        /// <summary>The step count at which the ball is released: duration − 50.</summary>
        public int timeToStop;
        /// <summary>The step count of the blast: duration − 5.</summary>
        public int timeToActive;
        public AudioClip? explose;
        public GameObject? explose1, explose2;
        /// <summary>The push factor along the flick before the blast.</summary>
        public float SpeedBeforeExplose;

        protected override bool EndsBeforeStep => false;

        protected override void OnActivated()
        {
            timeToStop = time - PushSteps - HeldSteps;
            timeToActive = time - PushSteps;
        }

        protected override void Step()
        {
            if (time >= timeToActive) rb?.AddForce(PowerHit * SpeedBeforeExplose);
            if (time == timeToActive) Blast();
            if (time == timeToStop) Release();
        }

        protected override void OnEnd() => Release();

        void Blast()
        {
            Rigidbody2D? ball = flail?.Rb;
            if (explose1 is null && ball is not null && ListPrefabEffect is { } list)
            {
                explose1 = Make(list, 2 * numAb, ball);
                explose2 = Make(list, 2 * numAb + 1, ball);
            }
            Show(explose1);
            Show(explose2);
            Play(explose);
            if (ball is not null) ball.constraints = RigidbodyConstraints2D.FreezeAll;
        }

        GameObject? Make(ParticleConteneur list, int index, Rigidbody2D ball)
        {
            if ((uint)index >= (uint)list.PartEclat.Length || list.PartEclat[index] is not { } template) return null;
            return CreateEffect(template, rb ?? ball, ball.transform);
        }

        static void Show(GameObject? go)
        {
            if (go is null) return;
            go.transform.localPosition = Vector3.zero;
            if (go.activeSelf) go.SetActive(false);
            go.SetActive(true);
        }

        void Release()
        {
            if (flail?.Rb is { } ball) ball.constraints = RigidbodyConstraints2D.None;
        }
    }
}
