using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Boxing
{
    /// <summary>
    /// The gloves' punch dash: while more than 120 steps are left both gloves rush along the flick (the first a little
    /// slower), and each throws a punch wave, the first at the dash's tenth step and the second when 119 steps are left.
    /// The two waves are made at the first dash and reused.
    /// </summary>
    public sealed class BoxingDash : ArsenalAbility
    {
        /// <summary>The rush runs while more than this many steps are left.</summary>
        public const int RushAbove = 120;
        public const int FirstPunchAfter = 10, SecondPunchAt = 119;
        public const float FirstGloveSlower = 1.2f, PunchImpulse = 25f;
        public static readonly Vector3 PunchAt = new Vector3(0f, 0.51f, 0f);

        public BoxingCont? BoxGlove;
        public AudioClip? dash;
        public GameObject?[] PropulsePunch = new GameObject?[2];
        public Rigidbody2D?[] RbPropulsePunch = new Rigidbody2D?[2];
        /// <summary>The rush speed.</summary>
        public float speedDash;
        /// <summary>Steps of this dash that rushed so far.</summary>
        public int RushedSteps { get; private set; }

        protected override void CreateEffects()
        {
            if (BoxGlove is null || ListPrefabEffect is not { } list || (uint)numAb >= (uint)list.PartEclat.Length || list.PartEclat[numAb] is not { } wave) return;
            for (int i = 0; i < 2; i++)
            {
                GameObject go = CreateEffect(wave, BoxGlove.rbgloves[i]);
                go.transform.position = PunchAt;
                PropulsePunch[i] = go;
            }
        }

        protected override void OnActivated()
        {
            RushedSteps = 0;
            Play(dash);
            for (int i = 0; i < 2; i++)
            {
                if (PropulsePunch[i] is not { } wave) continue;
                wave.SetActive(false);
                RbPropulsePunch[i] = wave.GetComponent<Rigidbody2D>();
            }
        }

        protected override void Step()
        {
            if (BoxGlove is null) return;
            if (time > RushAbove)
            {
                RushedSteps += 1;
                Move(BoxGlove.rbgloves[1], speedDash);
                Move(BoxGlove.rbgloves[0], speedDash / FirstGloveSlower);
            }
            if (time == (int)TotalTime - FirstPunchAfter) Punch(0);
            if (time == SecondPunchAt) Punch(1);
        }

        void Move(Rigidbody2D? body, float speed)
        {
            if (body is not null && body.Exists()) body.MovePosition(body.position + PowerHit * (speed * WeaponController.StepLength));
        }

        /// <summary>The punch wave of body <paramref name="i"/> leaves it along the flick.</summary>
        void Punch(int i)
        {
            if (BoxGlove?.rbgloves[i] is not { } glove || PropulsePunch[i] is not { } wave) return;
            wave.transform.SetPositionAndRotation(new Vector3(glove.position.x, glove.position.y, 0f), WearerRoutines.AimAngle(PowerHit));
            wave.SetActive(true);
            if (RbPropulsePunch[i] is { } rb)
            {
                rb.position = glove.position;
                rb.rotation = WearerRoutines.AimAngle(PowerHit);
                rb.velocity = Vector2.zero;
                rb.AddForce(PowerHit * PunchImpulse, ForceMode2D.Impulse);
            }
        }
    }
}
