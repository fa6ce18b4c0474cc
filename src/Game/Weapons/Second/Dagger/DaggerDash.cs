using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Dagger
{
    /// <summary>
    /// The dagger's dash: 19 steps before its end it throws every body of the wearer along the flick (× 35 for a first
    /// dash, × 60 for a second), halves their speed at 10 and again at 5 steps left, and pushes the blade along the
    /// flick while 10 or more steps are left. At 5 steps left the dash counter moves on; after a second dash the
    /// weapon cools down for <see cref="LongCooldown"/> steps whatever its tuning says. A trail under the blade shows
    /// from the first dash on.
    /// </summary>
    public sealed class DaggerDash : ArsenalAbility
    {
        public const int LaunchAt = 19, FirstBrakeAt = 10, SecondBrakeAt = 5;
        public const float FirstLaunch = 35f, SecondLaunch = 60f;
        public const float BladePush = 5f;
        public const int LongCooldown = 200;

        public DaggerCont? dagger;
        /// <summary>Turned white when a second dash completes.</summary>
        public SpriteRenderer? sp;
        public AudioClip? dash;
        /// <summary>The trail under the blade, made at the first dash.</summary>
        public GameObject? Flow;
        /// <summary>The dash's push factor on the blade.</summary>
        public float maniment;

        protected override void CreateEffects()
        {
            if (dagger?.rbDagger is not { } blade || ListPrefabEffect is null) return;
            if ((uint)numAb >= (uint)ListPrefabEffect.PartEclat.Length || ListPrefabEffect.PartEclat[numAb] is not { } trail) return;
            Flow = CreateEffect(trail, blade, blade.transform);
            Flow.transform.localPosition = Vector3.zero;
        }

        protected override void OnActivated()
        {
            Play(dash);
            Flow?.SetActive(true);
        }

        protected override void Step()
        {
            if (dagger is null) return;
            if (time == LaunchAt) SetVelocity(PowerHit * (dagger.numberOfUlt == 0 ? FirstLaunch : SecondLaunch));
            if (time == FirstBrakeAt) Halve();
            if (time == SecondBrakeAt)
            {
                Halve();
                dagger.numberOfUlt += 1;
                if (dagger.numberOfUlt == 2)
                {
                    if (sp is not null) sp.color = Color.white;
                    dagger.TimeAbilityActive = dagger.TimeAbilityActiveMax = LongCooldown;
                    dagger.numberOfUlt = 0;
                }
            }
            if (time >= FirstBrakeAt && dagger.rbDagger is { } blade) blade.AddForce(PowerHit * (maniment * BladePush));
        }

        // Bodies removed since they were collected (a refused weapon's) are skipped.
        void SetVelocity(Vector2 v)
        {
            var bodies = dagger!.rigid;
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].Exists()) bodies[i].velocity = v;
        }

        void Halve()
        {
            var bodies = dagger!.rigid;
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].Exists()) bodies[i].velocity *= 0.5f;
        }
    }
}
