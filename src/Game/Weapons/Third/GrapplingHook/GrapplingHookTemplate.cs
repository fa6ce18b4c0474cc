/*
 * Builds the grappling hook's object tree and wires it to GrappinCont and GrappinShot. Build makes
 * two rigid bodies, the launcher on the root and the flying hook beneath it, and also fixes a
 * second hook picture and collider in the launcher's mouth. When it returns, the resting hook is
 * on show and the flying one is inactive; GrappinShot holds references to both sets. The
 * controller is added after the parts it refers to, and the shot gets its link back to the
 * controller last.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;

namespace HingeBrawl.Weapons.Third.GrapplingHook
{
    /// <summary>
    /// The grappling hook (weapon 25): a short dark launcher welded to the hand (or a foot), a three-pronged steel
    /// hook resting in its mouth, and the rope the hook trails once launched. The launcher's origin lies
    /// <see cref="GrappinCont.LauncherDrop"/> below its grip, so its parts are drawn from the grip up.
    /// </summary>
    public sealed class GrapplingHookTemplate : Template<GrappinCont>
    {
        public const float LauncherMass = 0.3f;
        public const float HookRadius = 0.16f;
        public const float BarrelLength = 0.8f, BarrelWidth = 0.26f;
        /// <summary>The limb's pull along the rope: negative, so the limb is drawn toward the hook.</summary>
        public const float Pull = -9f;
        /// <summary>The launch impulse factor: about 30 u/s from a full flick on the 0.1 flying hook.</summary>
        public const float ShootForce = 2.5f;
        /// <summary>
        /// Both this and Cooldown are counted in steps, not seconds, and reach the controller
        /// through WeaponKit.Data.
        /// </summary>
        public const int ActiveSteps = 60;
        public const int Cooldown = 90;
        public const float LauncherDamage = 0.03f, LauncherPush = 12f;
        public const float HookDamage = 0.05f, HookPush = 25f;
        public const float RopeWidth = 0.05f;

        static readonly Color Launcher = new Color(0.22f, 0.24f, 0.28f), Band = new Color(0.85f, 0.55f, 0.15f);
        static readonly Color Steel = new Color(0.78f, 0.8f, 0.86f), Rope = new Color(0.62f, 0.48f, 0.3f);

        public override string Name => "GrapplingHook";

        /// <summary>
        /// The hold point in the root's own frame. The collider, the joint and the barrel picture
        /// all start from it, so a change to LauncherDrop moves them together.
        /// </summary>
        static Vector2 Grip => new Vector2(0f, GrappinCont.LauncherDrop);

        protected override GrappinCont Build(TemplateContext c)
        {
            GameObject root = c.Create("GrapplingHook");
            Rigidbody2D rb = WeaponKit.Body(root, LauncherMass);
            var barrel = root.AddComponent<BoxCollider2D>();
            barrel.size = new Vector2(BarrelWidth, BarrelLength);
            // A box is placed by its centre, so half the length is added: the collider runs from
            // the grip to 0.8 above it, matching the picture, whose pivot is at its bottom edge.
            barrel.offset = Grip + new Vector2(0f, BarrelLength * 0.5f);
            // A fixed joint, unlike the hinge a swinging weapon uses, keeps the launcher in line
            // with the limb. Automatic anchoring is switched off so that the connected anchor set
            // here, HandEnd, is the one that counts.
            var fj = root.AddComponent<FixedJoint2D>();
            fj.autoConfigureConnectedAnchor = false;
            fj.anchor = Grip;
            fj.connectedAnchor = WeaponKit.HandEnd;
            fj.enableCollision = false;

            // Drawing order from back to front: rope at order - 1, barrel at order, band one above
            // it, and both hooks at order + 2.
            int order = FighterTemplate.WeaponHand1Order;
            GameObject body = c.Create("Barrel", root.transform, new Vector3(Grip.x, Grip.y, 0f));
            WeaponKit.Draw(body, ShapeSprite.RoundedRectangle(BarrelWidth, BarrelLength, 0.06f, new Vector2(0.5f, 0f)), Launcher, order);
            GameObject band = c.Create("Band", body.transform, new Vector3(0f, BarrelLength * 0.35f, 0f));
            WeaponKit.Draw(band, ShapeSprite.Rectangle(BarrelWidth + 0.04f, 0.08f), Band, order + 1);
            // A child of the barrel, whose origin is the grip, so BarrelLength alone puts it at
            // the open end. GrappinShot receives this transform as BaseGrappin.
            GameObject mouth = c.Create("Mouth", body.transform, new Vector3(0f, BarrelLength, 0f));

            // The hook at rest in the launcher's mouth: a collider and picture of the launcher's own.
            GameObject rest = c.Create("HookRest", mouth.transform, new Vector3(0f, HookRadius * 0.6f, 0f));
            rest.layer = Layers.Weapon;
            var restCol = rest.AddComponent<CircleCollider2D>();
            restCol.radius = HookRadius;
            // Drawn with a white tint so that the steel colour in the shape's parts shows
            // unchanged.
            SpriteRenderer restSprite = WeaponKit.Draw(rest, HookShape(), Color.white, order + 2);
            CollisionWeapon launcherHit = WeaponKit.Hit(root, rb, LauncherDamage, LauncherPush);

            // The flying hook: its own body, frozen and hidden until the first launch.
            Vector2 restAt = Grip + new Vector2(0f, BarrelLength + HookRadius * 0.6f);
            // Starts exactly over the resting hook, but measured from the root instead of the
            // mouth: LauncherDrop + 0.8 + 0.6 × 0.16, which is 0.896 above the grip. If the offset
            // of HookRest changes, restAt must change with it or the two hooks no longer line up.
            GameObject flying = c.Create("FlyingHook", root.transform, new Vector3(restAt.x, restAt.y, 0f));
            Rigidbody2D hookRb = WeaponKit.Body(flying, GrappinShot.FlightMass, GrappinShot.FlightDrag, GrappinShot.FlightAngularDrag);
            flying.layer = Layers.AbilityBlue;
            hookRb.constraints = RigidbodyConstraints2D.FreezeAll;
            var shootCol = flying.AddComponent<CircleCollider2D>();
            shootCol.radius = HookRadius;
            // The flying hook's circle lies on top of the resting one, so it starts switched off,
            // as does its picture; otherwise two hooks would occupy the mouth.
            shootCol.enabled = false;
            SpriteRenderer shootSprite = WeaponKit.Draw(flying, HookShape(), Color.white, order + 2);
            shootSprite.enabled = false;
            GameObject ropeGo = c.Create("Rope", flying.transform);
            ropeGo.layer = Layers.Effects;
            var rope = ropeGo.AddComponent<LineRenderer>();
            // Two points are enough for a straight rope, one for each end.
            rope.positionCount = 2;
            rope.startWidth = rope.endWidth = RopeWidth;
            rope.startColor = rope.endColor = Rope;
            rope.sortingOrder = order - 1;
            rope.enabled = false;
            // The flying hook carries its own blow, tied to its own body, and hits harder than the
            // launcher: 0.05 damage and 25 push against 0.03 and 12.
            CollisionWeapon hookHit = WeaponKit.Hit(flying, hookRb, HookDamage, HookPush);
            var effect = flying.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { flying };

            var shot = flying.AddComponent<GrappinShot>();
            shot.enabled = false;
            // The static fields take the launcher's body, collider and picture, and the shot
            // fields take the flying hook's. Keep the pairs matched: the shot knows the two hooks
            // only through these references.
            shot.rbStaticGrappin = rb;
            shot.rbShotGrappin = hookRb;
            shot.BaseGrappin = mouth.transform;
            shot.speed = Pull;
            shot.shootForce = ShootForce;
            shot.colGrabStatic = restCol;
            shot.spGrabStatic = restSprite;
            shot.colGrabShoot = shootCol;
            shot.spGrabShoot = shootSprite;
            shot.isGrab = true;
            shot.LaunchGrab = SoundClips.Get(SoundClips.Throw);
            shot.ImpactGrab = SoundClips.Get("boltThunk");
            // Zero is reported too, since it would not pull at all. The warning does not stop the
            // build, and the present -9 passes.
            if (shot.speed >= 0f) Log.Warning(Name + ": the rope's pull must be negative to draw the limb to the hook");
            // Hides the rope as well, being a child. Activating the object again is not enough to
            // show the hook: its collider, picture, rope and GrappinShot were each disabled
            // separately and must each be enabled.
            flying.SetActive(false);

            var cont = root.AddComponent<GrappinCont>();
            cont.Rb = rb;
            cont.colWeap = launcherHit;
            cont.weapData = WeaponKit.Data(ActiveSteps, Cooldown, Steel);
            cont.Abilities = new ABILITY_CLASS?[] { shot };
            cont.fj = fj;
            // Lists both blows, while colWeap above names the launcher's alone.
            cont.contacts = new CollisionWeapon?[] { launcherHit, hookHit };
            cont.SecondBody = hookRb;
            cont.LaunchGrappin = shot;
            // The shot and the controller refer to each other, so this half of the link has to
            // wait until the controller exists.
            shot.grappin = cont;
            return cont;
        }

        /// <summary>A three-pronged hook drawn in steel around a ring eye, pointing along its local y.</summary>
        static ShapeSprite HookShape()
        {
            // Every point scales with the collider's radius, so the picture follows HookRadius. At
            // 0.16 the shaft runs from y -0.16 to 0.224, the side prongs sweep back from 0.176 to
            // 0.032 at x ±0.208, and the point ends at 0.304.
            float r = HookRadius;
            return ShapeSprite.Composite("GrapplingHookHead", new Vector2(r * 3.4f, r * 3.4f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, -r), new Vector2(0f, r * 1.4f), r * 0.5f), Steel),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, r * 1.1f), new Vector2(-r * 1.3f, r * 0.2f), r * 0.4f), Steel),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, r * 1.1f), new Vector2(r * 1.3f, r * 0.2f), r * 0.4f), Steel),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-r * 0.35f, r * 1.3f), new Vector2(r * 0.35f, r * 1.3f), new Vector2(0f, r * 1.9f) }, Steel));
        }
    }
}
