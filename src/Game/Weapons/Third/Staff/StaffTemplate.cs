/*
 * Builds the staff as one physics body whose root object carries the collider, both hand hinges,
 * the hit component, the growth ability and the controller. The bands are a child of that root
 * with no body of their own, so the growth, which changes only the root's x scale, stretches them
 * with the pole. The ability is made before the controller, and the two are linked at the end
 * because each needs the other. The hinges get their hands later, when the controller runs its
 * equip step.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using Tuning = HingeBrawl.Content.HeavyMeleeTuning.Staff;

namespace HingeBrawl.Weapons.Third.Staff
{
    /// <summary>
    /// The staff (weapon 44): a long dark pole drawn along its local x, centred on the first hand's grip with the
    /// second hand a little further along, bound with glowing bands near both ends that show the ready colour
    /// (light grey while cooling). The growth stretches the whole pole along its length.
    /// </summary>
    public sealed class StaffTemplate : Template<StaffCont>
    {
        /// <summary>
        /// At scale 1 the tips lie 1.8 either side of the first grip. An unpaused growth adds 69 ×
        /// 0.01996 ≈ 1.38 to the scale, so the pole reaches about 8.56.
        /// </summary>
        public const float Length = 3.6f, Width = 0.26f;
        /// <summary>Where the second hand holds the staff, along it from the first.</summary>
        public const float SecondGrip = 0.7f;
        public const string GrowClip = SoundClips.Zap;

        public static readonly Color ReadyColour = new Color(0.35f, 0.95f, 0.85f);
        static readonly Color Pole = new Color(0.3f, 0.2f, 0.14f);
        static readonly Color Cap = new Color(0.8f, 0.7f, 0.35f);

        public override string Name => "Staff";

        protected override StaffCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Staff");
            Rigidbody2D rb = WeaponKit.Body(root, Tuning.Mass);
            var pole = root.AddComponent<CapsuleCollider2D>();
            pole.size = new Vector2(Length, Width);
            pole.direction = CapsuleDirection2D.Horizontal;
            float half = Length * 0.5f;
            WeaponKit.Draw(root, ShapeSprite.Composite("StaffPole", new Vector2(Length, Width + 0.08f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Capsule, Vector2.zero, new Vector2(Length, Width), Pole),
                new ShapePart(ShapeKind.Capsule, new Vector2(-half + 0.1f, 0f), new Vector2(0.22f, Width + 0.08f), Cap),
                new ShapePart(ShapeKind.Capsule, new Vector2(half - 0.1f, 0f), new Vector2(0.22f, Width + 0.08f), Cap)), Color.white, order);
            GameObject bandsGo = c.Create("Bands", root.transform);
            // The parts are white so that the renderer's colour alone decides what is seen. With
            // half at 1.8 the bands sit at ±1.35 and ±1.1.
            SpriteRenderer bands = WeaponKit.Draw(bandsGo, ShapeSprite.Composite("StaffBands", new Vector2(Length, Width + 0.1f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-half + 0.45f, 0f), new Vector2(0.12f, Width + 0.1f), Color.white),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-half + 0.7f, 0f), new Vector2(0.12f, Width + 0.1f), Color.white),
                new ShapePart(ShapeKind.Rectangle, new Vector2(half - 0.45f, 0f), new Vector2(0.12f, Width + 0.1f), Color.white),
                new ShapePart(ShapeKind.Rectangle, new Vector2(half - 0.7f, 0f), new Vector2(0.12f, Width + 0.1f), Color.white)), ReadyColour, order + 1);

            // This anchor must stay at zero: the growth slides it along x and then resets it to
            // zero, not to a recorded value.
            HingeJoint2D first = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);
            HingeJoint2D second = WeaponKit.Grip(root, new Vector2(SecondGrip, 0f), Vector2.zero);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, Tuning.Damage, Tuning.HeadPush, Tuning.LimbPush, Tuning.SmallLimbPush, Tuning.WeaponPush);

            var grow = root.AddComponent<StaffAbility>();
            // Stays off until fired; contacts are ignored while it is disabled.
            grow.enabled = false;
            grow.rbStaff = rb;
            grow.PowerAbility = SoundClips.Get(GrowClip);
            // Needs at least three entries in the hit list; a surface contact draws one of these
            // at random.
            grow.Contact = new[] { SoundClips.Get(SoundClips.Hits[0]), SoundClips.Get(SoundClips.Hits[1]), SoundClips.Get(SoundClips.Hits[2]) };
            grow.pushForce = Tuning.PushForce;

            var cont = root.AddComponent<StaffCont>();
            WeaponData data = WeaponKit.Data(Tuning.GrowSteps, Tuning.Cooldown, ReadyColour);
            // The growth ends at its own step 80 and not with the duration, so that step is passed
            // as the minimum.
            data.CheckCooldowns(Name, coversDuration: true, minimum: StaffAbility.EndStep);
            WeaponKit.Wire(cont, first, rb, Tuning.Maniement, hit, bands, data);
            cont.hj1 = first;
            cont.hj2 = second;
            cont.rb = rb;
            cont.speed = Tuning.Speed;
            cont.DashAttack = grow;
            // Through this link the growth reaches the first hinge, team, hit values and equipped
            // scale; if null, those steps are silently skipped.
            grow.staff = cont;
            return cont;
        }
    }
}
