/*
 * Builds the shield weapon and the crescent projectile of its third ability. Build makes a root
 * body with collider, drawings and hand hinge, puts the three abilities on that root disabled,
 * then adds the controller and wires them together. The controller picks an ability by index, so
 * durations, cooldowns, colours and the abilities themselves are all listed in the order grow,
 * throw, arc. Arc returns a separate template, handed to the projectile ability as its effect, and
 * Crescent computes the outline for its two drawn layers.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Shield
{
    /// <summary>
    /// The shield (weapon 23): a tall oval shield seen edge-on, a steel rim round a coloured face with a boss in the
    /// middle. The face shows the ability drawn for the next release: gold for the grow, sky blue for the throw,
    /// violet for the shock arc; white while cooling. The shock arc is a slow, wide violet crescent that shoves hard
    /// and hurts little.
    /// </summary>
    public sealed class ShieldTemplate : Template<ShieldCont>
    {
        /// <summary>
        /// The collider, rim, face and muzzle are derived from these, so they resize together; the
        /// boss keeps its own fixed size. The face subtracts 0.2 and 0.24, so Width and Height must
        /// stay above those.
        /// </summary>
        public const float Width = 0.6f, Height = 2.4f;
        public const float ArcWidth = 0.34f, ArcSpan = 1.9f, ArcMass = 0.3f;

        public static readonly Color GrowColour = new Color(1f, 0.78f, 0.2f);
        public static readonly Color ThrowColour = new Color(0.35f, 0.75f, 1f);
        public static readonly Color ArcColour = new Color(0.7f, 0.4f, 1f);
        static readonly Color Rim = new Color(0.55f, 0.57f, 0.62f);
        static readonly Color RimDark = new Color(0.3f, 0.31f, 0.36f);

        public override string Name => "Shield";

        protected override ShieldCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Shield");
            // ShieldMass holds until the first catch: ShieldLaunch sets its own HeldMass whenever
            // the shield returns to the hand, so a change of held weight concerns both values.
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.ShieldMass);
            var guard = root.AddComponent<CapsuleCollider2D>();
            guard.size = new Vector2(Width, Height);
            guard.direction = CapsuleDirection2D.Vertical;
            WeaponKit.Draw(root, ShapeSprite.Composite("ShieldRim", new Vector2(Width, Height), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Ellipse, Vector2.zero, new Vector2(Width, Height), RimDark),
                new ShapePart(ShapeKind.Ellipse, Vector2.zero, new Vector2(Width - 0.06f, Height - 0.06f), Rim)), Color.white, order);
            GameObject faceGo = c.Create("Face", root.transform);
            // The face has a renderer of its own because the ready display recolours it, while rim
            // and boss keep the colours in their shapes under a white tint. At 0.4 by 2.16 it
            // leaves 0.1 of rim showing at the sides and 0.12 at top and bottom.
            SpriteRenderer face = WeaponKit.Draw(faceGo, ShapeSprite.Ellipse(Width - 0.2f, Height - 0.24f), GrowColour, order + 1);
            GameObject bossGo = c.Create("Boss", root.transform);
            WeaponKit.Draw(bossGo, ShapeSprite.Composite("ShieldBoss", new Vector2(0.28f, 0.28f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.28f, 0.28f), RimDark),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.2f, 0.2f), Rim)), Color.white, order + 2);
            // Half the width plus 0.3 puts the muzzle at x 0.6, outside the guard's edge at 0.3.
            // An arc centred there, 0.17 to each side, starts at 0.43 and so doesn't overlap the
            // guard.
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(Width * 0.5f + 0.3f, 0f, 0f)).transform;
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.ShieldDamage, WeaponTuning.ShieldPush);

            // ShieldGrow scales the transform it sits on, so it belongs on the root: the collider,
            // face, boss and muzzle then swell together.
            var grow = root.AddComponent<ShieldGrow>();
            grow.enabled = false;
            grow.rbshield = rb;
            grow.grow = SoundClips.Get(SoundClips.Grow);
            grow.speedDash = WeaponTuning.ShieldGrowShove;
            grow.ExpandRatio = WeaponTuning.ShieldExpandRatio;

            var telep = root.AddComponent<teleportable>();
            // Portals stay closed while the shield is held; ShieldLaunch switches this on at the
            // throw and off again at the catch.
            telep.enabled = false;
            var toss = root.AddComponent<ShieldLaunch>();
            toss.enabled = false;
            toss.rbshield = rb;
            toss.Launch = SoundClips.Get(SoundClips.Throw);
            toss.speedLaunch = WeaponTuning.ShieldThrowSpeed;
            toss.newMass = WeaponTuning.ShieldFlightMass;
            toss.telep = telep;

            var arc = root.AddComponent<InstanteProjectil>();
            arc.enabled = false;
            arc.arme = root;
            arc.rb = rb;
            arc.SpawnPoint = muzzle;
            arc.parentWeap = false;
            arc.defaultRot = 0f;
            arc.bullets = new Rigidbody2D?[WeaponTuning.ShieldArcPool];
            arc.SpeedBullet = WeaponTuning.ShieldArcSpeed;
            arc.shot = SoundClips.Get(SoundClips.Shot);
            arc.volume = 0.6f;
            arc.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Arc() } };

            var cont = root.AddComponent<ShieldCont>();
            // Index 0 is the grow, 1 the throw, 2 the arc, as in ShieldCont's constants. Another
            // ability needs an entry in each array here, in the colour scheme and in the Wire
            // call, and a higher AbilityCount.
            var data = new WeaponData
            {
                ActiveDuration = new[] { WeaponTuning.ShieldGrowSteps, WeaponTuning.ShieldThrowSteps, WeaponTuning.ShieldArcSteps },
                Cooldown = new[] { WeaponTuning.ShieldGrowCooldown, WeaponTuning.ShieldThrowCooldown, WeaponTuning.ShieldArcCooldown },
                col = new[] { GrowColour, ThrowColour, ArcColour },
            };
            data.CheckCooldowns(Name);
            // A grow fired again while it runs would stack on itself: its cooldown covers its duration.
            if (data.Cooldown[ShieldCont.Grow] < data.ActiveDuration[ShieldCont.Grow])
                Log.Warning(Name + ": the grow cools down faster than it lasts");
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.ShieldManiement, hit, face, data, grow, toss, arc);
            // The ready display below shares this scheme object. A draw of 1, for example, turns
            // the face to Colors[1], the throw's sky blue.
            cont.colSch = new ColorSheme { Colors = new[] { GrowColour, ThrowColour, ArcColour } };
            cont.readyDisplay = new ReadyDisplay
            {
                Tinted = new SpriteRenderer?[] { face },
                Source = ReadyColour.SchemeByAbility,
                Scheme = cont.colSch,
            };
            // The controller is added after the abilities, so these links come last. Without them
            // the throw would leave the hinge enabled and the grow could not find the hand to
            // freeze.
            grow.shield = cont;
            toss.shield = cont;
            return cont;
        }

        /// <summary>
        /// The shock arc: a wide crescent flying along its local x, bulging forward, on the ability layer (it meets the
        /// map and the owner's enemies), ending on its first strike or after its life.
        /// </summary>
        public static Template Arc() => Template.FromFunc("ShieldArc", c =>
        {
            GameObject go = c.Create("ShieldArc");
            Rigidbody2D rb = WeaponKit.Body(go, ArcMass);
            // With neither gravity nor drag, the arc flies straight and keeps its speed until
            // something touches it.
            rb.gravityScale = 0f;
            rb.drag = 0f;
            go.layer = Layers.AbilityBlue;
            var band = go.AddComponent<CapsuleCollider2D>();
            band.size = new Vector2(ArcWidth, ArcSpan);
            band.direction = CapsuleDirection2D.Vertical;
            WeaponKit.Draw(go, ShapeSprite.Polygon(Crescent(ArcSpan * 0.5f, ArcWidth)), ArcColour, 120);
            GameObject core = c.Create("Core", go.transform);
            WeaponKit.Draw(core, ShapeSprite.Polygon(Crescent(ArcSpan * 0.42f, ArcWidth * 0.45f)), new Color(0.92f, 0.85f, 1f), 121);
            CollisionWeapon hit = WeaponKit.Hit(go, rb, WeaponTuning.ShieldArcDamage, WeaponTuning.ShieldArcPush);
            go.AddComponent<ShotEnd>().lifeSteps = WeaponTuning.ShieldArcLifeSteps;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = new CollisionWeapon?[] { hit };
            return go;
        });

        /// <summary>A crescent across local y, <paramref name="half"/> to each side, bulging to +x, <paramref name="thick"/> at its middle.</summary>
        static Vector2[] Crescent(float half, float thick)
        {
            const int n = 7;
            var p = new Vector2[2 * n];
            for (int i = 0; i < n; i++)
            {
                // t runs from -1 to 1 in steps of a third; 2f makes the division a float one.
                float t = -1f + 2f * i / (n - 1);
                // The bulge is 0 at the tips and 1 in the middle. With thick 0.34 the middle spans
                // x 0.034 to 0.374, the tips -0.17 to 0.17.
                float bulge = (1f - t * t);
                p[i] = new Vector2(thick * 0.5f + bulge * thick * 0.6f, t * half);
                // The inner edge is filled from the array's end backwards, so the points run up
                // the front and down the back as one outline that doesn't cross itself. For i = 0
                // the pair is p[0] and p[13], for i = 6 it is p[6] and p[7].
                p[2 * n - 1 - i] = new Vector2(-thick * 0.5f + bulge * thick * 0.6f, t * half * 0.92f);
            }
            return p;
        }
    }
}
