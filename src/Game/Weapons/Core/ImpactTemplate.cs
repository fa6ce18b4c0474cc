using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Kit;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// A fighter's impact object: a spark burst whose first child holds a trigger circle of radius 1 and a point
    /// effector that shoves what it overlaps. It is authored for team 0 striking team 1 and hides itself 12 steps
    /// after each show, so the next hit can show it again and its push does not linger.
    /// </summary>
    public sealed class ImpactTemplate : Template<ParticleSystem>
    {
        public const float PushForce = 800f;
        public const float PushRadius = 1f;
        public const int ShowSteps = 12;
        const int Sparks = 14;
        /// <summary>
        /// The burst is simulated in its own space at this scale, so the hit-sized start values give short bright
        /// sparks rather than balls flying across the arena; the push child undoes the scale.
        /// </summary>
        const float SparkScale = 0.5f;

        public override string Name => "ImpactDedic";

        protected override ParticleSystem Build(TemplateContext c)
        {
            GameObject root = c.Create("ImpactDedic");
            root.layer = Layers.Effects;
            root.transform.localScale = new Vector3(SparkScale, SparkScale, 1f);
            var ps = root.AddComponent<ParticleSystem>();
            ps.main.loop = false;
            ps.main.duration = 0.2f;
            ps.main.playOnAwake = true;
            ps.main.startColor = TeamColors.Sparks(0);
            ps.main.gravityModifier = 0.6f;
            ps.main.simulationSpace = ParticleSystemSimulationSpace.Local;
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            ps.main.maxParticles = 64;
            ps.emission.rateOverTime = 0f;
            ps.emission.SetBursts(new[] { new Burst(0f, Sparks) });
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = 0.1f;
            ps.sortingOrder = 150;
            ps.particleShape = ShapeSprite.Circle(1f);

            GameObject push = c.Create("ImpactPush", root.transform);
            push.transform.localScale = new Vector3(1f / SparkScale, 1f / SparkScale, 1f);
            push.layer = Layers.Weapon;
            WeaponKit.PushTrigger(push, PushRadius, PushForce);

            root.AddComponent<DestroyInTime>().timeToDesactive = ShowSteps;
            root.SetActive(false);
            return ps;
        }
    }
}
