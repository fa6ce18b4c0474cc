using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Potion
{
    /// <summary>
    /// The giant draught: the flask flies to the wielder's mouth, the wielder and the flask grow by half for 5 s, and
    /// for the ability's time the flask punches along the flick in 20-step cycles: drawn back 4 steps, thrust 16 with
    /// the wielder limp from the 5th, balance back at the 20th. A fighter or weapon it strikes shows a hit flash.
    /// A draught drunk again while still big neither grows the wielder nor the flask twice.
    /// </summary>
    public sealed class PotionGeant : ArsenalAbility
    {
        public const float GrowSeconds = 5f, FlaskGrowth = 1.5f;
        public const int PunchCycle = 20, DrawBackSteps = 4, LimpFrom = 5;
        public static readonly Vector3 FlowAt = new Vector3(0f, 0.51f, 0f);

        public PotionCont? potion;
        public Rigidbody2D? rbPotion;
        public AudioClip? Grow, Small;
        /// <summary>The hit flash, a child of the flask.</summary>
        public GameObject? Flow;
        public float speedDash;
        public int ability;
        public CharHP? CharData;
        public bool punch;
        public int punchTime;
        /// <summary>The flask is enlarged.</summary>
        public bool BIG;

        bool running;

        // The punch cycle runs its step before the end, as the cycle of the first arsenal does.
        protected override bool EndsBeforeStep => false;

        protected override void CreateEffects()
        {
            if (playDir is not null) CharData = FighterCalls.Of(playDir.gameObject);
            if (rbPotion is null || ListPrefabEffect is null || (uint)numAb >= (uint)ListPrefabEffect.PartEclat.Length
                || ListPrefabEffect.PartEclat[numAb] is not { } flash) return;
            Flow = CreateEffect(flash, rbPotion, rbPotion.transform);
            Flow.transform.localPosition = FlowAt;
        }

        protected override void OnActivated()
        {
            Flow?.SetActive(false);
            running = true;
            punchTime = 0;
            potion?.fluidEffect?.SetActive(true);
            if (rbPotion is not null && playDir?.tete is { } head) rbPotion.MovePosition(head.position);
            ability = Random.Range(0, 2);
            if (!BIG)
            {
                FighterCalls.Grow(CharData, GrowSeconds);
                transform.localScale *= FlaskGrowth;
                BIG = true;
                Invoke(nameof(small), GrowSeconds);
            }
            Play(Grow);
        }

        /// <summary>The flask back to its size, 5 s after the draught.</summary>
        public void small()
        {
            if (!BIG) return;
            BIG = false;
            transform.localScale /= FlaskGrowth;
            Play(Small);
        }

        protected override void Step()
        {
            punchTime += 1;
            if (rbPotion is not null)
            {
                Vector2 by = PowerHit * (speedDash * WeaponController.StepLength);
                if (punchTime > DrawBackSteps)
                {
                    rbPotion.MovePosition(rbPotion.position + by);
                    if (punchTime == PunchCycle)
                    {
                        punchTime = 0;
                        punch = false;
                        WearerRoutines.SetStandingParts(playDir, true);
                        rbPotion.velocity = Vector2.zero;
                    }
                }
                else rbPotion.MovePosition(rbPotion.position - by);
            }
            if (punchTime == LimpFrom) WearerRoutines.SetStandingParts(playDir, false);
        }

        protected override void OnEnd() => StandBack();

        /// <summary>A draught switched off from outside (the weapon dropped or hidden) gives the wielder its balance back too.</summary>
        protected override void OnDisable() => StandBack();

        void StandBack()
        {
            if (!running) return;
            running = false;
            if (Flow is not null && Flow.Exists()) Flow.SetActive(false);
            punchTime = 0;
            punch = false;
            WearerRoutines.SetStandingParts(playDir, true);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (!enabled || Flow is null || Flow.activeSelf) return;
            GameObject other = collision.gameObject;
            if (!other.CompareTag(Content.Tags.Weapon) && !TeamLayers.IsBodyLayer(other.layer)) return;
            Flow.transform.position = transform.position;
            Flow.SetActive(true);
        }
    }
}
