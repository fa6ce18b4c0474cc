/*
 * Builds the battle axe from two bodies, a haft hinged at the hand and a head welded to it, and
 * makes the template of its wind gust. The three abilities sit disabled on the root and share one
 * BattleAxedCont, through which they reach both bodies, the contact components and the hinge. The
 * controller picks an ability by index, so the order of durations, cooldowns, colours and
 * abilities must agree. Each ability receives its own effect list and creates its effect object
 * from it.
 */
using Engine.Audio;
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

namespace HingeBrawl.Weapons.BattleAxe
{
    /// <summary>
    /// The battle axe (weapon 2): a long haft on a free hinge at the hand, with a heavy double-bladed head welded to its
    /// top as a body of its own. Abilities: 0 strike (purple), 1 throw (cyan), 2 wind (white-green).
    /// </summary>
    public sealed class BattleAxeTemplate : Template<BattleAxedCont>
    {
        public const float Length = 2.4f;
        public const float Width = 0.2f;
        public const float HaftMass = 0.5f;
        public const float HeadMass = 0.9f;
        public const float Maniement = 1700f;
        /// <summary>Lifetime of the wind gust in steps (never past the wind limit).</summary>
        public const int WindSteps = 60;
        /// <summary>
        /// Degrees added to the gust's angle: its field lies along −x of its own frame and blows along −x, so a half turn
        /// lays it in front of the flick, blowing away from the wearer.
        /// </summary>
        public const float WindTurn = 180f;

        /// <summary>
        /// Indexed by ability like Cooldowns, the colour lists and the abilities given to Wire; a
        /// new order must change them all, and BattleAxedCont's constants too. The strike's 30
        /// steps leave 8 after its shock on step 22.
        /// </summary>
        public static readonly int[] Durations = { 30, 40, 30 };
        public static readonly int[] Cooldowns = { 110, 120, 150 };

        public static readonly Color StrikeColour = new Color(0.7f, 0.35f, 1f);
        public static readonly Color ThrowColour = new Color(0.3f, 0.9f, 1f);
        public static readonly Color WindColour = new Color(0.8f, 1f, 0.8f);
        static readonly Color Haft = new Color(0.4f, 0.26f, 0.16f);

        public static readonly BlastLook Shock = new BlastLook
        {
            Name = "AxeShock", Colour = new Color(0.55f, 0.5f, 1f, 0.6f), Radius = 1.8f, Damage = 0.12f, PushForce = 1300f, LifeSteps = 10,
        };

        public override string Name => "BattleAxe";

        protected override BattleAxedCont Build(TemplateContext c)
        {
            GameObject root = c.Create("BattleAxe");
            Rigidbody2D haft = WeaponKit.Body(root, HaftMass);
            var haftShape = root.AddComponent<CapsuleCollider2D>();
            haftShape.size = new Vector2(Width, Length);
            haftShape.direction = CapsuleDirection2D.Vertical;
            haftShape.offset = new Vector2(0f, Length * 0.5f);
            // The grip lies at the haft's own origin, so the anchor x that the controller mirrors
            // on a turn is 0 on both sides.
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);
            SpriteRenderer haftSprite = WeaponKit.Draw(root, ShapeSprite.Capsule(Width, Length, new Vector2(0.5f, 0f)), Haft, 110);

            GameObject headGo = c.Create("BattleAxeHead", root.transform, new Vector3(0f, Length - 0.2f, 0f));
            Rigidbody2D head = WeaponKit.Body(headGo, HeadMass);
            var blade = headGo.AddComponent<PolygonCollider2D>();
            Vector2[] outline =
            {
                new(-0.9f, 0.55f), new(-0.15f, 0.2f), new(0.15f, 0.2f), new(0.9f, 0.55f),
                new(0.9f, -0.55f), new(0.15f, -0.2f), new(-0.15f, -0.2f), new(-0.9f, -0.55f),
            };
            // Only the four outer corners are used, which makes a solid box 1.8 wide and 1.1 high:
            // the notches drawn in the middle of the head still collide. The indices depend on the
            // order of the outline's points.
            blade.points = new[] { outline[0], outline[3], outline[4], outline[7] };
            SpriteRenderer headSprite = WeaponKit.Draw(headGo, ShapeSprite.Polygon(outline), StrikeColour, 111);
            // The shine follows a blade's outer edge; drawn along the lower one, turned over onto the upper one.
            GameObject shineGo = c.Create("Shine", headGo.transform, new Vector3(0f, 0.24f, 0f));
            SpriteRenderer shine = WeaponKit.Draw(shineGo, ShapeSprite.Polygon(new Vector2[]
            {
                new(-0.8f, -0.42f), new(-0.2f, -0.14f), new(0.2f, -0.14f), new(0.8f, -0.42f), new(0.8f, -0.32f), new(0.2f, -0.06f), new(-0.2f, -0.06f), new(-0.8f, -0.32f),
            }), new Color(1f, 1f, 1f, 0.35f), 112);
            // This is the pose for facing right. OnEquipped reads the 0.24 height from the
            // transform, and AfterCycle sets it to -0.24 and clears the flip when the wearer faces
            // left.
            shine.flipY = true;
            var weld = headGo.AddComponent<FixedJoint2D>();
            weld.connectedBody = haft;
            weld.autoConfigureConnectedAnchor = false;
            weld.anchor = Vector2.zero;
            // The same point as the head's local position, 2.4 - 0.2 = 2.2 up the haft, so the
            // weld holds the head where it was placed instead of pulling it elsewhere on the first
            // step.
            weld.connectedAnchor = new Vector2(0f, Length - 0.2f);
            // The haft's shape reaches up to 2.4, inside the head's, so with collision on the two
            // bodies would push each other apart against the weld.
            weld.enableCollision = false;

            // Both start with the held damage that ActivateAxe restores after a catch; the throw
            // raises the head from 0.04 to 0.155 and the haft from 0.0075 to 0.085.
            CollisionWeapon headHit = WeaponKit.Hit(headGo, head, BattleAxeLaunch.HeadHeld, 45f);
            CollisionWeapon haftHit = WeaponKit.Hit(root, haft, BattleAxeLaunch.HaftHeld, 20f);
            // OnEquipped turns both off; the throw turns them on as the axe leaves the hand and
            // off again at the catch.
            var teleHead = headGo.AddComponent<teleportable>();
            var teleHaft = root.AddComponent<teleportable>();

            var strike = root.AddComponent<BatteAxeHit>();
            strike.enabled = false;
            strike.rbAxe = head;
            // Scales a plain force that is applied anew on each driving step, unlike the throw's
            // value, so the two numbers cannot be compared directly.
            strike.speedDash = 120f;
            strike.PowerPunch = SoundClips.Get(SoundClips.ExplosionSmall);
            strike.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { WeaponKit.Blast(Shock) } };

            var launch = root.AddComponent<BattleAxeLaunch>();
            launch.enabled = false;
            launch.rbAxe = head;
            // Scales a single impulse on the head, given after the hinge is released. For a
            // PowerHit of length 1 the pair, 0.9 + 0.5 = 1.4 in mass, gains a speed of about 20.
            launch.speedDash = 28f;
            launch.throwWeap = SoundClips.Get(SoundClips.Throw);
            launch.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { WeaponKit.Blast(Shock) } };
            // Sits on the head because collisions are reported to the body that has them: the
            // head's contacts can set off the throw's shock, the haft's do not.
            headGo.AddComponent<BattleAxeCol>().LaunchAbility = launch;

            var gust = root.AddComponent<BattleAxeWind>();
            gust.enabled = false;
            gust.rbAxe = head;
            gust.rotCor = WindTurn;
            gust.wind = SoundClips.Get(SoundClips.Dash);
            gust.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Wind() } };

            var cont = root.AddComponent<BattleAxedCont>();
            strike.Axe = launch.Axe = gust.Axe = cont;
            cont.rbManche = haft;
            // Head first, haft second: the throw's SetDamage writes by these positions, so
            // swapping them would swap the two damages.
            cont.colWeaps = new CollisionWeapon?[] { headHit, haftHit };
            cont.tele = new teleportable?[] { teleHead, teleHaft };
            cont.spManche = haftSprite;
            cont.spSkin = shine;
            cont.colSch = new ColorSheme { Colors = new[] { StrikeColour, ThrowColour, WindColour } };
            // The step arrays are cloned, since readonly protects only the reference: a change to
            // one axe's data would otherwise alter the shared tables and later axes with them.
            var data = new WeaponData
            {
                ActiveDuration = (int[])Durations.Clone(),
                Cooldown = (int[])Cooldowns.Clone(),
                col = new[] { StrikeColour, ThrowColour, WindColour },
            };
            // The head goes in as the main body and main contact component. OnEquipped skips that
            // component in its own loop and sets team, mask and wearer for the haft's.
            WeaponKit.Wire(cont, hinge, head, Maniement, headHit, headSprite, data, strike, launch, gust);
            return cont;
        }

        /// <summary>
        /// The wind gust: a long field in front of the axe along −x of its own frame (the flick is its +x), blowing against
        /// its set direction with a strength that grows each step, a light sting for enemies inside, and a lifetime.
        /// </summary>
        public static Template Wind() => Template.FromFunc("AxeWind", c =>
        {
            GameObject go = c.Create("AxeWind");
            go.layer = Layers.Weapon;
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(9f, 3.2f);
            // Half of the 9 width, so the field starts at the gust's origin and reaches to x = -9
            // rather than lying on both sides of the axe.
            box.offset = new Vector2(-4.5f, 0f);
            box.isTrigger = true;
            box.usedByEffector = true;
            var ae = go.AddComponent<AreaEffector2D>();
            // Points along +x, and windEffect sets negative strengths, so the push goes along -x.
            // For a flick to the right the gust is turned by 0 + 180 degrees, and its -x then
            // points right, away from the wearer.
            ae.forceAngle = 0f;
            ae.colliderMask = Layers.AuthoredEffectMask;
            // Raises the strength by 1/7 on each step, to about 8.6 after 60, so a longer
            // WindSteps makes the gust stronger as well as longer.
            go.AddComponent<windEffect>().ae = ae;
            for (int i = 0; i < 3; i++)
            {
                GameObject streak = c.Create("Streak" + i, go.transform, new Vector3(-1.5f - i * 2.6f, (i - 1) * 0.9f, 0f));
                WeaponKit.Draw(streak, ShapeSprite.Capsule(0.22f, 2.2f), new Color(0.85f, 1f, 0.9f, 0.55f), 124).transform.localAngleZ = 90f;
            }
            GameObject sting = c.Create("AxeWindSting", go.transform, new Vector3(-3f, 0f, 0f));
            sting.layer = Layers.Weapon;
            var stingBox = sting.AddComponent<BoxCollider2D>();
            // Centred at x = -3, the sting covers x from -6 to 0: it hurts in the nearer two
            // thirds of the field, while the push reaches further.
            stingBox.size = new Vector2(6f, 2.4f);
            stingBox.isTrigger = true;
            ColisionAera area = WeaponKit.Area(sting, stingBox, 0.06f, WindSteps);
            go.AddComponent<DestroyInTime>().timeToDesactive = WindSteps;
            var effect = go.AddComponent<Effect>();
            effect.areaEff = new AreaEffector2D?[] { ae };
            effect.colAera = new ColisionAera?[] { area };
            effect.GameObjlayer = new GameObject?[] { go, sting };
            // Left off until BattleAxeWind has placed and turned it; enabling it then resets the
            // strength to 0.
            go.SetActive(false);
            return go;
        });
    }
}
