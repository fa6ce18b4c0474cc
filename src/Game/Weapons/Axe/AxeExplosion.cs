using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Axe
{
    /// <summary>
    /// The axe leap: 19 steps thrown upwards, one step of nothing, then pulled down with the axe until step 59, the
    /// stick's x steering sideways all along. The torso cannot turn and the head sits on the team's ability layer, so
    /// it meets the map; from step 36 on its first ground or fighter contact explodes it, once per leap.
    /// </summary>
    public sealed class AxeExplosion : WeaponAbility
    {
        public const int RiseSteps = 20, FallEnd = 60, ArmAfter = 35;
        public const float Rise = 1000f, Fall = -300f, AxePull = -500f, Sideways = 150f;
        /// <summary>Where the blast is made on the axe body.</summary>
        public static readonly Vector3 BlastOffset = new Vector3(0f, 0.305f, 0f);

        public AxeCont? Axe;
        public Rigidbody2D? rbAxe;
        public AudioClip? explosion;
        public GameObject? ExplosionAxe;
        public bool Impact;

        /// <summary>Impulse given to the torso in the last step (for checks of the leap's phases).</summary>
        public Vector2 LastTorsoImpulse { get; private set; }

        protected override void CreateEffects()
        {
            Template? t = ListPrefabEffect is not null && (uint)numAb < (uint)ListPrefabEffect.PartEclat.Length ? ListPrefabEffect.PartEclat[numAb] : null;
            if (t is null || rbAxe is null) return;
            ExplosionAxe = CreateEffect(t, rbAxe, rbAxe.transform);
            ExplosionAxe.transform.localPosition = BlastOffset;
        }

        protected override void OnActivated()
        {
            ExplosionAxe?.SetActive(false);
            int layer = gameObject.layer;
            int team = Layers.TeamOf(layer);
            if (team >= 0 && layer == Layers.Striking(team)) gameObject.layer = Layers.Ability(team);
            if (playDir?.AvanceCorps is { } torso) torso.constraints |= RigidbodyConstraints2D.FreezeRotation;
            Impact = false;
        }

        protected override void Step()
        {
            LastTorsoImpulse = Vector2.zero;
            if (playDir is null) return;
            float t = time, T = TotalTime;
            const float dt = WeaponController.StepLength;
            float x = playDir.direction.x * Sideways * dt;
            if (t > T - RiseSteps) Push(new Vector2(x, Rise * dt));
            else if (t > T - FallEnd && t < T - RiseSteps)
            {
                Push(new Vector2(x, Fall * dt));
                rbAxe?.AddForce(new Vector2(0f, AxePull * dt), ForceMode2D.Impulse);
            }
        }

        protected override void OnEnd()
        {
            LastTorsoImpulse = Vector2.zero;
            int layer = gameObject.layer;
            int team = Layers.TeamOf(layer);
            if (team >= 0 && layer == Layers.Ability(team)) gameObject.layer = Layers.Striking(team);
            if (playDir?.AvanceCorps is { } torso) torso.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        }

        void Push(Vector2 impulse)
        {
            LastTorsoImpulse = impulse;
            playDir?.AvanceCorps?.AddForce(impulse, ForceMode2D.Impulse);
        }

        /// <summary>The head met <paramref name="other"/>: a ground, wall or fighter contact after step 35 explodes it once.</summary>
        public void HeadContact(GameObject other)
        {
            if (!enabled) return;
            if (!other.CompareTag(Tags.Ground) && !other.CompareTag(Tags.Wall) && !TeamLayers.IsBodyLayer(other.layer)) return;
            if (ExplosionAxe is null || ExplosionAxe.activeSelf || !(time < TotalTime - ArmAfter) || Impact) return;
            ExplosionAxe.SetActive(false);
            ExplosionAxe.transform.SetPositionAndRotation(transform.position, transform.angleZ);
            ExplosionAxe.transform.localScale = Vector3.one;
            Impact = true;
            ExplosionAxe.SetActive(true);
            Play(explosion, 1f);
        }
    }
}
