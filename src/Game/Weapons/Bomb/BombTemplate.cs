/*
 * Builds the held bomb weapon: one root with a controller, body, collider and grip hinge, two
 * child sprites for the normal and the mega bomb, and two throw abilities on that same root. Build
 * makes the sprites first because each throw takes the transform of its own sprite as spawn point.
 * In play, the draw BombCont makes when a cooldown ends decides both which sprite shows and which
 * ability AbilityFor returns, so sprites and throws must stay paired.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Bomb
{
    /// <summary>
    /// The bomb weapon, drawn as shapes: a round bomb with a short fuse hanging from the fist (a bigger red one when a
    /// mega bomb is ready). Its two throws are single-shot abilities that lob a pooled bomb body along the flick.
    /// </summary>
    public sealed class BombTemplate : Template<BombCont>
    {
        public const int Cooldown = 110;
        public const int ThrowSteps = 10;
        /// <summary>Throw impulses; negative because the single-shot ability launches against its aim, and bombs go along the flick.</summary>
        public const float NormalThrow = -8f, MegaThrow = -11f;
        /// <summary>
        /// Lengths of the bullets arrays; their slots are still null when Build returns.
        /// </summary>
        public const int NormalPool = 3, MegaPool = 2;

        /// <summary>
        /// White as a sprite tint leaves the painted colours of the held bomb unchanged.
        /// </summary>
        static readonly Color Ready = new Color(1f, 1f, 1f);

        public override string Name => "Bomb";

        protected override BombCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Bomb");
            var cont = root.AddComponent<BombCont>();
            Rigidbody2D rb = WeaponKit.Body(root, 0.4f);
            var cc = root.AddComponent<CircleCollider2D>();
            // Fits the held normal bomb: half its 0.6 diameter, centred where its sprite hangs.
            // The collider keeps this size while the mega bomb shows.
            cc.radius = 0.3f;
            cc.offset = new Vector2(0f, -0.35f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);

            GameObject normal = c.Create("HeldBomb", root.transform, new Vector3(0f, -0.35f, 0f));
            var normalSprite = normal.AddComponent<SpriteRenderer>();
            normalSprite.sprite = HeldLook(BombBodyTemplate.NormalDiameter, BombBodyTemplate.Shell);
            normalSprite.sortingOrder = FighterTemplate.WeaponHand1Order;
            // With a radius of 0.45 its top edge meets the root's origin; the normal bomb's top
            // lies 0.05 below it.
            GameObject mega = c.Create("HeldMegaBomb", root.transform, new Vector3(0f, -0.45f, 0f));
            var megaSprite = mega.AddComponent<SpriteRenderer>();
            megaSprite.sprite = HeldLook(BombBodyTemplate.MegaDiameter, BombBodyTemplate.MegaShell);
            megaSprite.sortingOrder = FighterTemplate.WeaponHand1Order;
            // Agrees with BombCont's starting draw of 0, which means a normal bomb.
            megaSprite.enabled = false;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, 0.05f, 30f, 30f, 20f, 6f);

            cont.bomb = Throw(root, rb, normal.transform, new BombBodyTemplate(false), NormalThrow, NormalPool);
            cont.megaBomb = Throw(root, rb, mega.transform, new BombBodyTemplate(true), MegaThrow, MegaPool);
            // BombCont reads these by index, 0 normal and 1 mega; swapped, the hand would show the
            // bomb that is not thrown.
            cont.held[0] = normalSprite;
            cont.held[1] = megaSprite;
            // Only the normal throw is passed here; the mega throw is reached through
            // BombCont.AbilityFor.
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, null, WeaponKit.Data(ThrowSteps, Cooldown, Ready), cont.bomb);
            return cont;
        }

        /// <summary>
        /// Runs twice on one root, which then carries two components of this type, so the caller
        /// keeps each returned reference instead of looking them up by type.
        /// </summary>
        static InstanteProjectil Throw(GameObject root, Rigidbody2D rb, Transform spawn, Template body, float speed, int pool)
        {
            var throwing = root.AddComponent<InstanteProjectil>();
            throwing.arme = root;
            throwing.rb = rb;
            throwing.SpawnPoint = spawn;
            throwing.parentWeap = false;
            throwing.SpeedBullet = speed;
            throwing.defaultRot = 0f;
            throwing.bullets = new Rigidbody2D?[pool];
            throwing.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { body } };
            throwing.shot = SoundClips.Get(SoundClips.Throw);
            throwing.volume = 0.6f;
            throwing.enabled = false;
            return throwing;
        }

        /// <summary>A held bomb: the round body with a fuse stub toward its right, which the facing flips.</summary>
        static ShapeSprite HeldLook(float d, Color shell) =>
            ShapeSprite.Composite("HeldBomb", new Vector2(d * 1.4f, d * 1.4f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(d * 0.2f, d * 0.2f), new Vector2(d * 0.55f, d * 0.55f), d * 0.12f), new Color(0.55f, 0.4f, 0.25f)),
                ShapePart.Polygon(Vector2.zero, Octagon(d * 0.5f), shell),
                ShapePart.Polygon(new Vector2(-d * 0.17f, d * 0.17f), Octagon(d * 0.11f), BombBodyTemplate.Shine));

        /// <summary>
        /// Corners run counter-clockwise from the positive x axis, 45 degrees apart: with r = 0.3,
        /// corner 1 is about (0.21, 0.21).
        /// </summary>
        static Vector2[] Octagon(float r)
        {
            var p = new Vector2[8];
            for (int i = 0; i < 8; i++)
            {
                float a = i * Mathf.PI / 4f;
                p[i] = new Vector2(Mathf.Cos(a) * r, Mathf.Sin(a) * r);
            }
            return p;
        }
    }
}
