using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;

namespace HingeBrawl.Weapons.Second.Boxing
{
    /// <summary>
    /// The claws (weapon 48): a three-bladed claw on each fist, the blades tinted by what is ready (steel blue the
    /// short flurry, violet the long one), red while the flurry rages and navy once the long one is spent. The claw
    /// held on its hand during the flurry leaves a pale streak.
    /// </summary>
    public sealed class ClawTemplate : Template<BoxingCont>
    {
        public const float Mass = 0.3f;
        public const int ShortSteps = WeaponTuning.ClawActiveDuration, LongSteps = 130, MinimumSteps = 20;
        public const int ShortCooldown = 170, LongCooldown = 230;
        public const float SpeedDash = 60f, SpeedBras = 40f, SpeedAdv = 12f, UpForce = 12f, KnockBack = 3f;
        public const float SpeedMain = 10f;
        public const float Damage = 0.023f, Push = 24f;
        public static readonly Color ShortReady = new Color(0.55f, 0.75f, 1f), LongReady = new Color(0.75f, 0.4f, 1f);
        static readonly Color Knuckle = new Color(0.3f, 0.3f, 0.34f);
        static readonly Color BladeRim = new Color(0.22f, 0.26f, 0.4f);

        public override string Name => "Claw";

        protected override BoxingCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Claw");
            GameObject second = c.Create("Claw2", root.transform, new Vector3(0.9f, 0f, 0f));
            var first = BoxingKit.Body(root, Mass, Damage, Push, (go, order) => Blades(c, go, order), FighterTemplate.WeaponHand1Order);
            var other = BoxingKit.Body(second, Mass, Damage, Push, (go, order) => Blades(c, go, order), FighterTemplate.WeaponHand2Order);

            var cont = root.AddComponent<BoxingCont>();
            clawMuliAttack shortFlurry = Flurry(root, cont, ShortSteps);
            clawMuliAttack longFlurry = Flurry(root, cont, LongSteps);
            var data = new WeaponData
            {
                ActiveDuration = new[] { ShortSteps, LongSteps },
                Cooldown = new[] { ShortCooldown, LongCooldown },
                col = new[] { ShortReady, LongReady },
            };
            data.CheckMinimumDuration(Name, MinimumSteps);
            BoxingKit.Wire(cont, first, other, data, SpeedMain, shortFlurry, longFlurry);
            cont.Flux = new GameObject?[] { Streak(c, root), Streak(c, second) };
            // Each claw's contact throws what it strikes while a flurry runs: the one of the flurry under way.
            AddHits(root, first.rb, shortFlurry, longFlurry);
            AddHits(second, other.rb, shortFlurry, longFlurry);
            return cont;
        }

        static void AddHits(GameObject go, Rigidbody2D own, clawMuliAttack a, clawMuliAttack b)
        {
            foreach (clawMuliAttack flurry in new[] { a, b })
            {
                var hit = go.AddComponent<multiHitCol>();
                hit.clawAttack = flurry;
                hit.own = own;
            }
        }

        static clawMuliAttack Flurry(GameObject root, BoxingCont cont, int steps)
        {
            var flurry = root.AddComponent<clawMuliAttack>();
            flurry.enabled = false;
            flurry.clawC = cont;
            flurry.DefaultSpeedDash = SpeedDash;
            flurry.DefaultSpeedBras = SpeedBras;
            flurry.DefaulttimeReverse = WeaponTuning.ClawDefaulttimeReverse;
            flurry.speedAdv = SpeedAdv;
            flurry.upF = UpForce;
            flurry.autoKnockBack = KnockBack;
            flurry.punch1 = SoundClips.Get("punch1");
            flurry.punch2 = SoundClips.Get("punch2");
            return flurry;
        }

        /// <summary>Three curved blades fanning out of a dark knuckle guard.</summary>
        static SpriteRenderer Blades(TemplateContext c, GameObject go, int order)
        {
            var knuckle = go.AddComponent<BoxCollider2D>();
            knuckle.size = new Vector2(0.5f, 0.3f);
            var reach = go.AddComponent<BoxCollider2D>();
            reach.size = new Vector2(0.44f, 0.7f);
            reach.offset = new Vector2(0f, -0.45f);
            WeaponKit.Draw(go, ShapeSprite.RoundedRectangle(0.5f, 0.3f, 0.08f), Knuckle, order);
            // Each blade over a dark rim of itself, so the claws read on a light ground (a pale sky, the menu's list)
            // in every tint the cycle gives them.
            var parts = new ShapePart[6];
            for (int i = 0; i < 3; i++)
            {
                float x = (i - 1) * 0.16f;
                Vector2[] blade =
                {
                    new Vector2(x - 0.05f, -0.1f), new Vector2(x + 0.05f, -0.1f), new Vector2(x + 0.09f, -0.55f), new Vector2(x + 0.02f, -0.85f), new Vector2(x - 0.03f, -0.55f),
                };
                var rim = new Vector2[blade.Length];
                for (int k = 0; k < blade.Length; k++) rim[k] = new Vector2(x + (blade[k].x - x) * 1.45f, -0.1f + (blade[k].y + 0.1f) * 1.07f);
                parts[i] = ShapePart.Polygon(Vector2.zero, rim, BladeRim);
                parts[3 + i] = ShapePart.Polygon(Vector2.zero, blade, Color.white);
            }
            GameObject blades = c.Create("Blades", go.transform);
            return WeaponKit.Draw(blades, ShapeSprite.Composite("ClawBlades", new Vector2(0.6f, 1.0f), new Vector2(0.5f, 0.95f), parts), ShortReady, order + 1);
        }

        /// <summary>The pale streak of a claw held on its hand, off until a flurry shows it.</summary>
        static GameObject Streak(TemplateContext c, GameObject claw)
        {
            GameObject go = c.Create("Flux", claw.transform, new Vector3(0f, -0.7f, 0f));
            go.layer = Layers.Effects;
            WeaponKit.Trail(go, 0.2f, 0.3f, 0f, new Color(1f, 0.9f, 0.9f), new Color(1f, 0.4f, 0.4f), 0.7f, FighterTemplate.WeaponHand1Order - 1);
            go.SetActive(false);
            return go;
        }
    }
}
