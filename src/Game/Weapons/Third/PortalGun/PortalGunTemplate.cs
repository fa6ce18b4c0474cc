/*
 * Builds the portal gun with its two portals and two orbs, all made once as hidden or visible
 * children of the gun. Build pairs them by index: orb i carries portal i, and the portals are then
 * linked to each other. In play PortalGunCont arms the orbs at equip time and hands each release
 * to PortalGunShot, which frees portals and orbs from the gun on its first firing and then
 * launches the orbs in turn. PortalLanding on an orb places and shows that orb's portal where it
 * touches a surface.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;

namespace HingeBrawl.Weapons.Third.PortalGun
{
    /// <summary>
    /// The portal gun (weapon 29): a white sci-fi pistol with a glowing lens, green when ready and grey while cooling.
    /// It fires a blue and an orange orb in turn; each opens its own ring portal where it lands, facing out of the
    /// surface, and once both rings show, whatever walks into one comes out of the other.
    /// </summary>
    public sealed class PortalGunTemplate : Template<PortalGunCont>
    {
        public const float BodyLength = 1.1f, BodyHeight = 0.4f, PortalRadius = 0.9f, ShotRadius = 0.16f;

        public static readonly Color Ready = new Color(0.4f, 1f, 0.5f);
        /// <summary>
        /// The index is shared by orb and portal. PortalGunShot steps its counter before firing,
        /// from 0 to 1, so the orange orb leaves first and the blue one second.
        /// </summary>
        public static readonly Color[] PortalColours = { new Color(0.25f, 0.6f, 1f), new Color(1f, 0.55f, 0.15f) };
        static readonly Color Shell = new Color(0.92f, 0.93f, 0.95f);
        static readonly Color Trim = new Color(0.35f, 0.37f, 0.42f);

        public override string Name => "PortalGun";

        protected override PortalGunCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("PortalGun");
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.PortalGunMass);
            var box = root.AddComponent<BoxCollider2D>();
            // The gun is built standing up along its local y axis with the hand at the origin, so
            // the length goes into y and the offset lifts the box by half of it.
            box.size = new Vector2(BodyHeight, BodyLength);
            box.offset = new Vector2(0f, BodyLength * 0.5f);
            WeaponKit.Draw(root, ShapeSprite.Composite("PortalGunBody", new Vector2(BodyHeight + 0.1f, BodyLength), new Vector2(0.5f, 0f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(BodyHeight, BodyLength), Shell, 0.12f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -BodyLength * 0.2f), new Vector2(BodyHeight + 0.1f, 0.12f), Trim),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, BodyLength * 0.15f), new Vector2(BodyHeight + 0.1f, 0.08f), Trim)), Color.white, order);
            GameObject lensGo = c.Create("Lens", root.transform, new Vector3(0f, BodyLength, 0f));
            SpriteRenderer lens = WeaponKit.Draw(lensGo, ShapeSprite.Circle(0.3f), Ready, order + 1);
            // At 0.3 past the barrel's end, an orb of radius 0.16 starts with a gap of 0.14 to the
            // gun's own box.
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(0f, BodyLength + 0.3f, 0f)).transform;
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.PortalGunDamage, WeaponTuning.PortalGunPush);

            var fire = root.AddComponent<PortalGunShot>();
            fire.enabled = false;
            fire.arme = root;
            fire.rb = rb;
            fire.SpawnPoint = muzzle;
            fire.shot = SoundClips.Get(SoundClips.Zap);
            fire.SpeedBullet = WeaponTuning.PortalShotSpeed;
            // PortalGunShot refuses to fire with fewer than two orbs or two portals, so both
            // arrays need their two entries.
            fire.bullets = new Rigidbody2D?[2];
            fire.Portals = new Effect?[2];
            var portals = new Portal[2];
            for (int i = 0; i < 2; i++)
            {
                // The portal is made before its orb, because the orb's landing component keeps a
                // reference to it.
                portals[i] = PortalObject(c, root.transform, i);
                fire.Portals[i] = portals[i].GetComponent<Effect>();
                fire.bullets[i] = Projectile(c, root.transform, i, portals[i].gameObject);
            }
            // Linked only after the loop, since neither portal can point at its twin until both
            // exist.
            portals[0].AutrePortal = portals[1].gameObject;
            portals[1].AutrePortal = portals[0].gameObject;

            var cont = root.AddComponent<PortalGunCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.PortalGunShotSteps, WeaponTuning.PortalGunCooldown, Ready);
            data.CheckCooldowns(Name);
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, lens, data);
            // Wire is given no ability here; the controller's AbilityFor returns DashAttack, so
            // without this line there would be nothing to fire and nothing to arm at equip time.
            cont.DashAttack = fire;
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { lens } };
            return cont;
        }

        /// <summary>A ring portal on the terrain layer (it meets fighters), hidden until its projectile lands.</summary>
        static Portal PortalObject(TemplateContext c, Transform parent, int i)
        {
            GameObject go = c.Create("Portal" + i, parent);
            go.layer = Layers.Ground;
            var trigger = go.AddComponent<CircleCollider2D>();
            // This radius equals PortalLanding's default standOff of 0.9, so a placed portal just
            // touches the surface with its edge. Change one and the ring floats off or sinks in
            // unless the other follows.
            trigger.radius = PortalRadius;
            trigger.isTrigger = true;
            Color rim = PortalColours[i];
            // The dark disc is 1.8 wide, the same as the trigger, and the bright rim 1.98, so the
            // rim reaches slightly past the area that reacts.
            WeaponKit.Draw(go, ShapeSprite.Composite("PortalRing" + i, new Vector2(PortalRadius * 2.2f, PortalRadius * 2.2f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Ellipse, Vector2.zero, new Vector2(PortalRadius * 2f, PortalRadius * 2f), new Color(rim.r * 0.3f, rim.g * 0.3f, rim.b * 0.3f, 0.85f)),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(PortalRadius * 2.2f, PortalRadius * 2.2f), rim, 0.3f)), Color.white, 4);
            var portal = go.AddComponent<Portal>();
            portal.timeToDesactive = WeaponTuning.PortalOpenSteps;
            portal.PowerAbility1 = SoundClips.Get("portalHum");
            portal.openSound = SoundClips.Get("portalOpen");
            // Build fetches this component for the shot's Portals list, through which the portal
            // is given to the wielder's team; a null entry there would be skipped.
            go.AddComponent<Effect>();
            go.SetActive(false);
            return portal;
        }

        /// <summary>A glowing orb on the ability layer that opens its portal where it lands.</summary>
        static Rigidbody2D Projectile(TemplateContext c, Transform parent, int i, GameObject portal)
        {
            GameObject go = c.Create("PortalShot" + i, parent);
            // Only a starting layer: PortalGunShot.Arm replaces it with the ability layer of the
            // wielder's team when the team number is valid.
            go.layer = Layers.AbilityBlue;
            Rigidbody2D body = WeaponKit.Body(go, WeaponTuning.PortalShotMass);
            body.gravityScale = WeaponTuning.PortalShotGravity;
            body.drag = 0f;
            go.AddComponent<CircleCollider2D>().radius = ShotRadius;
            // Drawn 0.384 across around a collider of 0.32, so the glow spreads a little past what
            // actually hits.
            WeaponKit.Draw(go, ShapeSprite.Circle(ShotRadius * 2.4f), PortalColours[i], 120);
            // The orb stings an enemy it meets (and is spent): the gun has no other way to score.
            CollisionWeapon sting = WeaponKit.Hit(go, body, WeaponTuning.PortalShotDamage, WeaponTuning.PortalShotPush);
            var land = go.AddComponent<PortalLanding>();
            land.portal = portal;
            // Replaces the component's default of 120 steps. The count restarts whenever the orb
            // is enabled, so a relaunched orb gets its full flight.
            land.lifeSteps = WeaponTuning.PortalShotLifeSteps;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = new CollisionWeapon?[] { sting };
            // Stays hidden under the gun until PortalGunShot moves it to the muzzle and activates
            // it.
            go.SetActive(false);
            return body;
        }
    }
}
