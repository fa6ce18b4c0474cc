/*
 * Assembles the hammer as two rigid bodies: the head on the root object, which also carries the
 * spin and the controller, and the handle on a child that holds the grip hinge and the weld. Build
 * makes the bodies, sprites and joints first, since the hits, the spin and the controller are then
 * given references to them. The controller and the spin refer to each other, so that link is
 * closed last. TeamPalette supplies the bar's colours by team, and Streak supplies the template
 * from which the spin creates its effect.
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
using Tuning = HingeBrawl.Content.HeavyMeleeTuning.Hammer;

namespace HingeBrawl.Weapons.Third.Hammer
{
    /// <summary>
    /// The hammer (weapon 6, also the dodgeball bat): a long wooden handle welded to a broad iron head, drawn along
    /// its local x from the grip to the head. A slot down the head's face is the cooldown bar: dark when the spin
    /// fires, filling back, in the team's colour when ready. A pale streak circles with the head while it spins.
    /// </summary>
    public sealed class HammerTemplate : Template<HammerCont>
    {
        /// <summary>
        /// HandleLength is also the distance from the grip to the head's centre, so it sets the
        /// length of the axis HammerCont uses for steering and dragging.
        /// </summary>
        public const float HandleLength = 2.1f, HandleWidth = 0.24f;
        public const float HeadWidth = 0.95f, HeadHeight = 2.2f;
        /// <summary>The bar's drawn height at scale 1: at its full scale it reaches the top it fills down from.</summary>
        public const float BarHeight = 2f * HammerCont.BarTop / HammerCont.BarScale, BarWidth = 0.26f;
        public const string SpinClip = SoundClips.Dash;

        static readonly Color Iron = new Color(0.36f, 0.37f, 0.42f);
        static readonly Color IronEdge = new Color(0.2f, 0.2f, 0.24f);
        static readonly Color Face = new Color(0.55f, 0.57f, 0.62f);
        static readonly Color Wood = new Color(0.55f, 0.35f, 0.18f);
        static readonly Color Grip = new Color(0.25f, 0.16f, 0.1f);

        public override string Name => "Hammer";

        protected override HammerCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Hammer");
            Rigidbody2D head = WeaponKit.Body(root, Tuning.HeadMass);
            // The collider is slightly smaller than the drawn head: 0.855 by 2.09 against 0.95 by
            // 2.2.
            root.AddComponent<BoxCollider2D>().size = new Vector2(HeadWidth * 0.9f, HeadHeight * 0.95f);
            int order = FighterTemplate.WeaponHand1Order;
            // Later parts cover earlier ones: the inset iron leaves a 0.05 rim, and the central
            // slot is 0.36 wide, so the 0.26 bar keeps a 0.05 margin on each side.
            WeaponKit.Draw(root, ShapeSprite.Composite("HammerHead", new Vector2(HeadWidth, HeadHeight), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(HeadWidth, HeadHeight), IronEdge, 0.12f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(HeadWidth - 0.1f, HeadHeight - 0.1f), Iron, 0.1f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(HeadWidth * 0.32f, 0f), new Vector2(0.14f, HeadHeight - 0.1f), Face),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-HeadWidth * 0.32f, 0f), new Vector2(0.14f, HeadHeight - 0.1f), Face),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(BarWidth + 0.1f, HeadHeight - 0.1f), IronEdge)), Color.white, order + 1);
            GameObject barGo = c.Create("Bar", root.transform, new Vector3(0f, 0f, HammerCont.BarZ));
            // The bar is built in its full state. Its height of about 1.80 times 1.13649 gives
            // 2.046, half of which is BarTop, so shrinking towards BarTop keeps the upper edge in
            // place.
            barGo.transform.localScale = new Vector3(1f, HammerCont.BarScale, 1f);
            SpriteRenderer bar = WeaponKit.Draw(barGo, ShapeSprite.Rectangle(BarWidth, BarHeight), TeamColors.TeamColor(0), order + 2);

            // The handle's origin is the grip point. HammerCont subtracts this position from the
            // head's to get the hammer's axis, and moves this origin onto the hand when equipped.
            GameObject handleGo = c.Create("Handle", root.transform, new Vector3(-HandleLength, 0f, 0f));
            Rigidbody2D handle = WeaponKit.Body(handleGo, Tuning.HandleMass);
            var shaft = handleGo.AddComponent<CapsuleCollider2D>();
            shaft.size = new Vector2(HandleLength, HandleWidth);
            shaft.direction = CapsuleDirection2D.Horizontal;
            // The shaft spans -0.1 to 2.0 from the grip, so its far end lies inside the head's
            // collider.
            shaft.offset = new Vector2(HandleLength * 0.5f - 0.1f, 0f);
            // The pivot sits 0.1 in from the left end, which puts the drawn grip end level with
            // the collider's.
            WeaponKit.Draw(handleGo, ShapeSprite.Composite("HammerHandle", new Vector2(HandleLength + 0.2f, HandleWidth), new Vector2(0.1f / (HandleLength + 0.2f), 0.5f),
                new ShapePart(ShapeKind.Capsule, Vector2.zero, new Vector2(HandleLength + 0.2f, HandleWidth), Wood),
                new ShapePart(ShapeKind.Capsule, new Vector2(-(HandleLength + 0.2f) * 0.5f + 0.35f, 0f), new Vector2(0.7f, HandleWidth + 0.06f), Grip)), Color.white, order);
            HingeJoint2D hinge = WeaponKit.Grip(handleGo, Vector2.zero, Vector2.zero);
            var weld = handleGo.AddComponent<FixedJoint2D>();
            weld.connectedBody = head;
            // Head and shaft overlap, so collisions between them would push against the weld.
            weld.enableCollision = false;

            CollisionWeapon headHit = WeaponKit.Hit(root, head, Tuning.HeadDamage, Tuning.HeadPush);
            CollisionWeapon handleHit = WeaponKit.Hit(handleGo, handle, Tuning.HandleDamage, Tuning.HandlePush);

            var spin = root.AddComponent<HammerRotation>();
            // HammerCont takes an enabled spin as a running one: left on, it would stop the
            // steering and count strikes before any firing.
            spin.enabled = false;
            spin.rbhammer = head;
            spin.rbmanche = handle;
            spin.rotSound = SoundClips.Get(SpinClip);
            spin.RotationSpeed = Tuning.RotationSpeed;
            spin.mancheHitBox = shaft;
            // HammerRotation picks the streak by its numAb, so this single entry serves index 0
            // only; another index gives no streak.
            spin.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Streak() } };

            var cont = root.AddComponent<HammerCont>();
            WeaponData data = WeaponKit.Data(Tuning.SpinSteps, Tuning.Cooldown, TeamColors.TeamColor(0));
            data.CheckCooldowns(Name, coversDuration: true);
            WeaponKit.Wire(cont, hinge, head, Tuning.Maniement, headHit, bar, data);
            cont.RotationAttack = spin;
            cont.rbManche = handle;
            cont.SecondBody = handle;
            cont.contacts = new CollisionWeapon?[] { headHit, handleHit };
            cont.colTeamIndic = new ColorSheme { Colors = TeamPalette() };
            // SetUpBar copies the colour scheme reference and does nothing without a sprite, so it
            // must follow both Wire and the palette assignment.
            cont.SetUpBar();
            // The spin reads PartEquipped through this link to choose the hand whose angle the
            // handle and arm follow.
            spin.hammer = cont;
            return cont;
        }

        static Color[] TeamPalette()
        {
            // The array index is the team number, matching the lookup by numTeam.
            var colours = new Color[Layers.TeamCount];
            for (int t = 0; t < colours.Length; t++) colours[t] = TeamColors.TeamColor(t);
            return colours;
        }

        /// <summary>The pale streak the head leaves while it spins, shown only then.</summary>
        static Template Streak() => Template.FromFunc("HammerStreak", c =>
        {
            GameObject go = c.Create("HammerStreak");
            go.layer = Layers.Effects;
            // One order below the handle, so the streak is drawn behind the whole hammer.
            WeaponKit.Trail(go, 0.3f, HeadHeight * 0.8f, 0.1f, new Color(1f, 0.95f, 0.8f), new Color(1f, 0.7f, 0.3f), 0.55f, FighterTemplate.WeaponHand1Order - 1);
            go.AddComponent<Effect>();
            // Starts hidden; the spin shows its instance on firing and hides it again at the end.
            go.SetActive(false);
            return go;
        });
    }
}
