/*
 * Assembles the lollipop as one root body whose origin is the grip, with the stick and candy laid
 * out along its local y. Build adds the colliders, sprites, hinge and contact damage first, then
 * the grab ability, then the controller, because each later step takes references made by the
 * earlier ones. Ability and controller end up pointing at each other. The glows and the blast are
 * handed over only as templates, which LollipopGrab turns into objects and then shows, hides or
 * fires as its phases change.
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

namespace HingeBrawl.Weapons.Third.Lollipop
{
    /// <summary>
    /// The lollipop (weapon 19): a big round candy with a white swirl on a white stick, held by the stick's end. The
    /// candy is pink when the grab dash is ready, grey while cooling. A pink glow rings the candy in the dash, an
    /// orange one charges in the recoil, and the blast shot is a heavy orange gobstopper.
    /// </summary>
    public sealed class LollipopTemplate : Template<LollipopCont>
    {
        public const float StickLength = 1.5f, StickWidth = 0.14f, CandySize = 1.1f;

        public static readonly Color Ready = new Color(1f, 0.4f, 0.7f);
        static readonly Color Stick = new Color(0.95f, 0.95f, 0.92f);
        static readonly Color Swirl = Color.white;
        static readonly Color BlastColour = new Color(1f, 0.55f, 0.15f);

        public override string Name => "Lollipop";

        protected override LollipopCont Build(TemplateContext c)
        {
            // Base of the drawing order: stick here, candy one above, swirl two above, glows one
            // below.
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Lollipop");
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.LollipopMass);
            var candyCol = root.AddComponent<CircleCollider2D>();
            candyCol.radius = CandySize * 0.5f;
            // The centre lies at 1.5 + 1.1 × 0.4 = 1.94 and the radius is 0.55, so the candy
            // starts at 1.39 and overlaps the stick's top by 0.11, leaving no gap between the
            // colliders.
            candyCol.offset = new Vector2(0f, StickLength + CandySize * 0.4f);
            var stickCol = root.AddComponent<CapsuleCollider2D>();
            stickCol.size = new Vector2(StickWidth, StickLength);
            stickCol.direction = CapsuleDirection2D.Vertical;
            stickCol.offset = new Vector2(0f, StickLength * 0.5f);
            // The pivot at the bottom middle makes the sprite rise from the grip, matching the
            // stick collider, which is offset by half its length.
            WeaponKit.Draw(root, ShapeSprite.Capsule(StickWidth, StickLength, new Vector2(0.5f, 0f)), Stick, order);
            // Repeats the candy collider's offset; change both together, and the ring in Glow too,
            // or picture and contact drift apart.
            GameObject candyGo = c.Create("Candy", root.transform, new Vector3(0f, StickLength + CandySize * 0.4f, 0f));
            SpriteRenderer candy = WeaponKit.Draw(candyGo, ShapeSprite.Circle(CandySize), Ready, order + 1);
            GameObject swirlGo = c.Create("Swirl", candyGo.transform);
            SpriteRenderer swirl = WeaponKit.Draw(swirlGo, ShapeSprite.Composite("LollipopSwirl", new Vector2(CandySize, CandySize), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(CandySize * 0.78f, CandySize * 0.78f), Swirl, 0.07f),
                new ShapePart(ShapeKind.Ring, new Vector2(0.04f, 0.03f), new Vector2(CandySize * 0.46f, CandySize * 0.46f), Swirl, 0.07f),
                new ShapePart(ShapeKind.Circle, new Vector2(0.06f, 0.05f), new Vector2(0.12f, 0.12f), Swirl)), Color.white, order + 2);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            // Shared by the controller and the grab: the grab lowers this component's DAMAGE
            // during a swing and puts it back afterwards.
            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.LollipopDamage, WeaponTuning.LollipopPush);

            var grab = root.AddComponent<LollipopGrab>();
            // Kept off until fired, since LollipopGrab.Touched ignores contacts while disabled.
            grab.enabled = false;
            grab.rbLollip = rb;
            grab.weapData = hit;
            grab.dashAbility = SoundClips.Get(SoundClips.Dash);
            grab.prepShot = SoundClips.Get(SoundClips.Zap);
            grab.Shot = SoundClips.Get(SoundClips.Shot);
            // The order is a contract with LollipopGrab.CreateEffects, which reads index 0 as the
            // dash glow, 1 as the recoil charge and 2 as the blast body.
            grab.ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new Template?[]
                {
                    Glow("LollipopPunch", new Color(1f, 0.5f, 0.8f, 0.45f), CandySize * 1.5f),
                    Glow("LollipopCharge", new Color(1f, 0.6f, 0.2f, 0.5f), CandySize * 1.3f),
                    WeaponKit.Shot(new ShotLook
                    {
                        Name = "LollipopBlast", Colour = BlastColour, Core = new Color(1f, 0.9f, 0.5f), Size = new Vector2(0.6f, 0.6f),
                        Mass = WeaponTuning.LollipopBlastMass, Damage = WeaponTuning.LollipopBlastDamage, Push = WeaponTuning.LollipopBlastPush,
                        LifeSteps = WeaponTuning.LollipopBlastLifeSteps, MeetsMap = true,
                    }),
                },
            };

            var cont = root.AddComponent<LollipopCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.LollipopGrabSteps, WeaponTuning.LollipopGrabCooldown, Ready);
            data.CheckCooldowns(Name, coversDuration: true);
            // The dash and a whole swing must fit in the ability's time, or the swing is cut short.
            data.CheckMinimumDuration(Name, grab.TimeEndDash + LollipopGrab.SwingSteps);
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.LollipopManiment, hit, candy, data);
            cont.DashAttack = grab;
            cont.sp = new SpriteRenderer?[] { candy, swirl };
            cont.maniment = WeaponTuning.LollipopManiment;
            cont.rbLollip = rb;
            // CreateEffects reads equipPartWeap through this link to choose which arm's bodies the
            // swing pushes; without it, the first arm is taken.
            grab.Lollip = cont;
            return cont;
        }

        /// <summary>A glow ring round the candy, shown and hidden by the grab.</summary>
        static Template Glow(string name, Color colour, float diameter) => Template.FromFunc(name, c =>
        {
            // The grab sets this object's local position to zero at every activation, so the
            // offset to the candy has to sit on the child ring.
            GameObject go = c.Create(name);
            go.layer = Layers.Effects;
            // Placed at the grip, drawn round the candy at the stick's far end.
            GameObject ring = c.Create(name + "Ring", go.transform, new Vector3(0f, StickLength + CandySize * 0.4f, 0f));
            ring.layer = Layers.Effects;
            // Drawn behind the candy, so just the rim shows: the dash glow is 1.65 wide against
            // the candy's 1.1, a rim of 0.275.
            WeaponKit.Draw(ring, ShapeSprite.Circle(diameter), colour, FighterTemplate.WeaponHand1Order - 1);
            go.AddComponent<Effect>();
            go.SetActive(false);
            return go;
        });
    }
}
