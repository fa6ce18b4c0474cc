/*
 * Assembles the magnet weapon in code: one body with its hinge, collider, sprites and held hit,
 * three disabled abilities, and the magnetCont that draws among them. Build ties the abilities to
 * the same Rigidbody2D and controller and hands each a ParticleConteneur holding a nested
 * template. The abilities turn those templates into objects in CreateEffects and show them when
 * needed. The nested builders return inactive objects, and polariseMagnet finds its parts by child
 * order, so that layout and its lookups must change together. Lengths run from the grip at the
 * root's origin toward −y.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Magnet
{
    /// <summary>
    /// The magnet (weapon 41): a red horseshoe with steel poles on a short dark handle, its face along the handle's
    /// −y, the horseshoe in the team's colour and a small lamp on the handle that shows the drawn ability (violet the
    /// throw, green the grab field, amber the polarity field; grey while cooling). Abilities: 0 the throw, 1 the grab
    /// field, 2 the polarity field.
    /// </summary>
    public sealed class MagnetTemplate : Template<magnetCont>
    {
        /// <summary>
        /// The throw is an impulse, so its speed is the impulse divided by this mass: an impulse of
        /// 0.7 gives a speed of 2. A heavier magnet flies slower and answers less to steering
        /// unless the tuning rises with it.
        /// </summary>
        public const float Mass = 0.35f;
        public const float HandleLength = 0.45f, HeadWidth = 0.95f, HeadLength = 0.7f;
        public const float HeldDamage = 0.05f, HeldPush = 25f;
        /// <summary>How far ahead of the poles the grab field is drawn.</summary>
        public const float GrabReach = 3.2f;
        /// <summary>The head and the arm point the face (−y) along the aim: aim + 90.</summary>
        public const float RotCor = 90f;
        /// <summary>
        /// Shared by the polarity field's trigger and its glow, so the picture keeps the size of
        /// the area that pushes.
        /// </summary>
        public const float FieldLength = 4.2f, FieldWidth = 2.6f;

        public static readonly Color ThrowLamp = new Color(0.7f, 0.4f, 1f), GrabLamp = new Color(0.3f, 1f, 0.5f), PolarityLamp = new Color(1f, 0.75f, 0.2f);
        /// <summary>
        /// Entries 0 and 1 of polariseMagnet's colCh, in that order: the first is set at
        /// activation, the second at the flip.
        /// </summary>
        public static readonly Color Attracting = new Color(0.3f, 0.6f, 1f, 0.35f), Repelling = new Color(1f, 0.3f, 0.25f, 0.35f);
        static readonly Color Handle = new Color(0.2f, 0.2f, 0.24f), Pole = new Color(0.82f, 0.84f, 0.9f);

        public override string Name => "Magnet";

        /// <summary>
        /// The y of the pole tips in the root's space: −(0.45 + 0.7) = −1.15. The collider and the
        /// grab point are both placed from it.
        /// </summary>
        static float Face => -(HandleLength + HeadLength);

        protected override magnetCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Magnet");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            var box = root.AddComponent<BoxCollider2D>();
            box.size = new Vector2(HeadWidth, HandleLength + HeadLength);
            // Centred at half the face's depth, the box spans y 0 to −1.15, so handle and
            // horseshoe collide as one shape.
            box.offset = new Vector2(0f, Face * 0.5f);
            int order = FighterTemplate.WeaponHand1Order;
            WeaponKit.Draw(root, ShapeSprite.Polygon(WeaponKit.Bar(new Vector2(0f, 0.05f), new Vector2(0f, -HandleLength), 0.16f)), Handle, order);
            GameObject head = c.Create("Horseshoe", root.transform, new Vector3(0f, -HandleLength, 0f));
            SpriteRenderer headSprite = WeaponKit.Draw(head, HorseshoeShape(), Color.white, order + 1);
            GameObject lampGo = c.Create("Lamp", root.transform, new Vector3(0f, -HandleLength * 0.45f, 0f));
            SpriteRenderer lamp = WeaponKit.Draw(lampGo, ShapeSprite.Circle(0.13f), ThrowLamp, order + 2);
            // At y −1.15 − 3.2 = −4.35, and a child of the root, so the target swings with the
            // head while the free field chases it. magnetGrab closes 1/ratio of the gap each step:
            // with a ratio of 5, a gap of 4.35 becomes 3.48 after one step.
            GameObject posGrab = c.Create("GrabPoint", root.transform, new Vector3(0f, Face - GrabReach, 0f));
            CollisionWeapon hit = WeaponKit.Hit(root, rb, HeldDamage, HeldPush);
            var telep = root.AddComponent<teleportable>();
            // Portals may carry the magnet only in flight: LaunchMagnet switches this on at the
            // throw and regrab switches it off again.
            telep.enabled = false;

            var launch = root.AddComponent<LaunchMagnet>();
            // While disabled, LaunchMagnet ignores collisions, so knocks in the hand never count
            // as a landing. regrab disables it again once the head is home.
            launch.enabled = false;
            launch.rbMagn = rb;
            launch.telep = telep;
            launch.launch = SoundClips.Get(SoundClips.Throw);
            launch.LaunchSpeed = WeaponTuning.MagnetLaunchSpeed;
            Template stuck = StuckGlow();
            // LaunchMagnet reads entry numAb, so this single entry serves index 0 only. With any
            // other index no glow is made, and the head returns as soon as the throw's time is
            // out.
            launch.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { stuck } };

            var grab = root.AddComponent<magnetGrab>();
            grab.enabled = false;
            grab.rbMagn = rb;
            grab.champ = SoundClips.Get("magnetHum");
            grab.PosGrab = posGrab.transform;
            grab.ratio = WeaponTuning.MagnetGrabRatio;
            // The grab field is entry typeWeapon + 1.
            grab.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { null, GrabField() } };

            var polarise = root.AddComponent<polariseMagnet>();
            polarise.enabled = false;
            polarise.rbMagn = rb;
            polarise.magnAttire = SoundClips.Get("magnetHum");
            polarise.magnEloigne = SoundClips.Get(SoundClips.Zap);
            polarise.powerMagn = WeaponTuning.MagnetFieldForce;
            // Turns the −y face onto the aim: an aim of 0° (right) asks for a rotation of 90°,
            // which carries −y to +x. magnetGrab adds its own literal 90, so a change of facing
            // must be made there too.
            polarise.rotCor = RotCor;
            polarise.colCh = new[] { Attracting, Repelling };
            polarise.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { PolarityField() } };

            var cont = root.AddComponent<magnetCont>();
            // The arrays follow the order in which the abilities are passed to Wire: throw, grab,
            // polarity. magnetCont draws a number from 0 to 2 and reads col with it, so reordering
            // one list alone would make the lamp announce the wrong ability.
            var data = new WeaponData
            {
                ActiveDuration = new[] { WeaponTuning.MagnetThrowSteps, WeaponTuning.MagnetGrabSteps, WeaponTuning.MagnetPolaritySteps },
                Cooldown = new[] { WeaponTuning.MagnetThrowCooldown, WeaponTuning.MagnetGrabCooldown, WeaponTuning.MagnetPolarityCooldown },
                col = new[] { ThrowLamp, GrabLamp, PolarityLamp },
            };
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, lamp, data, launch, grab, polarise);
            cont.spWeap = headSprite;
            cont.maniment = WeaponTuning.MagnetSteering;
            // Indexed by team number. magnetCont leaves the head white for a number outside 0 to
            // 3.
            cont.colTeam = new[] { TeamColors.TeamColor(0), TeamColors.TeamColor(1), TeamColors.TeamColor(2), TeamColors.TeamColor(3) };
            // Set last because the controller is created after the abilities. The throw needs it
            // to release and restore the hinge, and the other two use it to tell which hand holds
            // the magnet.
            launch.magn = grab.magn = polarise.magn = cont;

            // Only warns; the weapon is still built. LaunchMagnet.Step waits for the glow to
            // become inactive, whatever the throw's time.
            if (!HidesItself(WeaponTuning.MagnetStuckSteps)) Log.Warning(Name + ": the stuck glow must hide itself, or a landed head never comes back");
            return cont;
        }

        /// <summary>The stuck glow carries a lifetime of <paramref name="steps"/>: it hides itself only when that is positive.</summary>
        static bool HidesItself(int steps) => steps > 0;

        /// <summary>The horseshoe, white (tinted by team), its two steel poles facing −y.</summary>
        static ShapeSprite HorseshoeShape()
        {
            // Centred on the origin, the crossbar lies at y 0.25 and the legs at x ±0.375, so
            // their outer edges meet ±0.475, half of HeadWidth. The legs turn to steel at y −0.14
            // and end at −0.35.
            float w = HeadWidth, l = HeadLength, t = 0.2f;
            return ShapeSprite.Composite("MagnetHorseshoe", new Vector2(w + 0.1f, l + 0.1f), new Vector2(0.5f, 1f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-w * 0.5f, l * 0.5f - t * 0.5f), new Vector2(w * 0.5f, l * 0.5f - t * 0.5f), t), Color.white),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-w * 0.5f + t * 0.5f, l * 0.5f), new Vector2(-w * 0.5f + t * 0.5f, -l * 0.2f), t), Color.white),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(w * 0.5f - t * 0.5f, l * 0.5f), new Vector2(w * 0.5f - t * 0.5f, -l * 0.2f), t), Color.white),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-w * 0.5f + t * 0.5f, -l * 0.2f), new Vector2(-w * 0.5f + t * 0.5f, -l * 0.5f), t), Pole),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(w * 0.5f - t * 0.5f, -l * 0.2f), new Vector2(w * 0.5f - t * 0.5f, -l * 0.5f), t), Pole));
        }

        /// <summary>The glow of a landed head: a pulsing violet ring that hides itself, letting the head come home.</summary>
        static Template StuckGlow() => Template.FromFunc("MagnetStuck", c =>
        {
            GameObject go = c.Create("MagnetStuck");
            go.layer = Layers.Effects;
            WeaponKit.Draw(go, ShapeSprite.Ring(1.3f, 0.14f), new Color(0.7f, 0.4f, 1f, 0.8f), 125);
            GameObject core = c.Create("Core", go.transform);
            core.layer = Layers.Effects;
            WeaponKit.Draw(core, ShapeSprite.Circle(0.7f), new Color(0.85f, 0.7f, 1f, 0.35f), 124);
            // Runs from the landing, so it can outlast the throw: landing at step 10 with a
            // 30-step glow and a 25-step throw brings the head back near step 40.
            go.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.MagnetStuckSteps;
            go.AddComponent<Effect>();
            go.SetActive(false);
            return go;
        });

        /// <summary>The grab field: a green ring whose point effector draws the wielder's enemies to its centre, hiding itself.</summary>
        static Template GrabField() => Template.FromFunc("MagnetGrabField", c =>
        {
            GameObject go = c.Create("MagnetGrabField");
            go.layer = Layers.Weapon;
            // A point effector pushes outward at a positive force, so the minus sign makes it pull
            // toward the centre.
            PointEffector2D pull = WeaponKit.PushTrigger(go, WeaponTuning.MagnetGrabRadius, -WeaponTuning.MagnetGrabForce);
            WeaponKit.Draw(go, ShapeSprite.Ring(WeaponTuning.MagnetGrabRadius * 2f, 0.12f), new Color(0.3f, 1f, 0.5f, 0.7f), 126);
            GameObject inner = c.Create("Inner", go.transform);
            inner.layer = Layers.Effects;
            WeaponKit.Draw(inner, ShapeSprite.Ring(WeaponTuning.MagnetGrabRadius, 0.08f), new Color(0.5f, 1f, 0.7f, 0.5f), 126);
            // magnetGrab never hides the field, so this ends the pull. It uses the same step count
            // as the ability's active duration.
            go.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.MagnetGrabSteps;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.PointEff = new PointEffector2D?[] { pull };
            go.SetActive(false);
            return go;
        });

        /// <summary>
        /// The polarity field: a box ahead of the face whose area effector pushes along +y of the head (toward it) at a
        /// negative magnitude and away from it at a positive one; child 0 is the tinted glow, 1 the inward chevrons, 2 the outward ones.
        /// </summary>
        static Template PolarityField() => Template.FromFunc("MagnetField", c =>
        {
            GameObject go = c.Create("MagnetField");
            go.layer = Layers.Weapon;
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(FieldWidth, FieldLength);
            // The centre is at −2.1 − 0.45 = −2.55, so the box runs from −0.45 to −4.65 in the
            // field's own space. polariseMagnet then hangs the field 0.22 lower on the head.
            area.offset = new Vector2(0f, -FieldLength * 0.5f - HandleLength);
            area.isTrigger = true;
            area.usedByEffector = true;
            var aef = go.AddComponent<AreaEffector2D>();
            // Points away from the head. polariseMagnet sets only the magnitude: −powerMagn
            // reverses the push into a pull, and +powerMagn repels after the flip.
            aef.forceAngle = -90f;
            aef.colliderMask = Layers.AuthoredEffectMask;
            // Must stay the first sprite in the hierarchy: polariseMagnet recolours whatever
            // GetComponentInChildren finds first, and takes children 1 and 2 as the two chevron
            // sets.
            GameObject glow = c.Create("Glow", go.transform, new Vector3(0f, -FieldLength * 0.5f - HandleLength, 0f));
            glow.layer = Layers.Effects;
            WeaponKit.Draw(glow, ShapeSprite.Ellipse(FieldWidth, FieldLength), Attracting, 117);
            GameObject inward = c.Create("Attract", go.transform);
            GameObject outward = c.Create("Reject", go.transform);
            for (int i = 0; i < 3; i++)
            {
                // Gives −1.45, −2.55 and −3.65, with the middle chevron at the centre of the
                // field.
                float y = -HandleLength - 1f - i * 1.1f;
                Chevron(c, inward.transform, y, true);
                Chevron(c, outward.transform, y, false);
            }
            outward.SetActive(false);
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.areaEff = new AreaEffector2D?[] { aef };
            // Has no DestroyInTime, unlike the grab field: polariseMagnet shows it at activation
            // and hides it in OnEnd.
            go.SetActive(false);
            return go;
        });

        static void Chevron(TemplateContext c, Transform parent, float y, bool inward)
        {
            GameObject go = c.Create("Chevron", parent, new Vector3(0f, y, 0f));
            go.layer = Layers.Effects;
            // The sign places the point: at 0.25 the arms rise from y −0.25 to 0.25 in the middle,
            // pointing at the head; at −0.25 the chevron points away.
            float tip = inward ? 0.25f : -0.25f;
            WeaponKit.Draw(go, ShapeSprite.Composite("MagnetChevron" + (inward ? "In" : "Out"), new Vector2(1f, 0.7f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-0.4f, -tip), new Vector2(0f, tip), 0.1f), Color.white),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, tip), new Vector2(0.4f, -tip), 0.1f), Color.white)),
                new Color(1f, 1f, 1f, 0.6f), 118);
        }
    }
}
