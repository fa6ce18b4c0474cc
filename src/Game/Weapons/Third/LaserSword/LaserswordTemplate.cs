/*
 * Builds the laser sword as one object tree: the root carries the body, blade collider, hinge, hit
 * handler, two ability components and the controller, while glow, core, gems and muzzle are
 * children. The index scheme of LaserswordCont (Force 0, Electric 1, Throw 2) ties everything
 * together: gems, colours, durations, cooldowns and the abilities given to Wire must all keep that
 * order. The controller draws an index and lights its gem, and a release fires the ability in that
 * slot. LaserswordAbilities serves the first two, LaserswordLaunch the third.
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

namespace HingeBrawl.Weapons.Third.LaserSword
{
    /// <summary>
    /// The laser sword (weapon 8): a dark steel hilt with a long glowing blade, a white core in a red glow, along local
    /// +y from the grip. Three gems on the hilt tell the next ability (cyan force wave, yellow electric bolt, red
    /// throw); only the drawn one is lit, none while cooling.
    /// </summary>
    public sealed class LaserswordTemplate : Template<LaserswordCont>
    {
        /// <summary>
        /// Lengths run up local +y from the grip at 0: the hilt ends at 0.6 and the blade at 0.6 +
        /// 2.3 = 2.9.
        /// </summary>
        public const float HiltLength = 0.6f, HiltWidth = 0.2f;
        public const float BladeLength = 2.3f, BladeWidth = 0.3f;

        public static readonly Color ForceColour = new Color(0.3f, 0.95f, 1f);
        public static readonly Color ElectricColour = new Color(1f, 0.92f, 0.25f);
        public static readonly Color ThrowColour = new Color(1f, 0.3f, 0.25f);
        static readonly Color Glow = new Color(1f, 0.25f, 0.2f, 0.85f);
        static readonly Color Hilt = new Color(0.25f, 0.26f, 0.3f);
        static readonly Color HiltBand = new Color(0.6f, 0.62f, 0.68f);

        public override string Name => "LaserSword";

        /// <summary>
        /// Parts come first, then both abilities, then the controller, because Wire needs the
        /// finished abilities and the throw needs the controller back.
        /// </summary>
        protected override LaserswordCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("LaserSword");
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.LaserswordMass);
            var blade = root.AddComponent<CapsuleCollider2D>();
            blade.size = new Vector2(BladeWidth, BladeLength);
            blade.direction = CapsuleDirection2D.Vertical;
            // Centre at 0.6 + 1.15 = 1.75, so the capsule spans 0.6 to 2.9 and leaves the hilt
            // outside it.
            blade.offset = new Vector2(0f, HiltLength + BladeLength * 0.5f);
            WeaponKit.Draw(root, ShapeSprite.Composite("LaserHilt", new Vector2(HiltWidth + 0.1f, HiltLength), new Vector2(0.5f, 0f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(HiltWidth, HiltLength), Hilt),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, HiltLength * 0.5f - 0.05f), new Vector2(HiltWidth + 0.1f, 0.1f), HiltBand)), Color.white, order + 1);
            GameObject glowGo = c.Create("Glow", root.transform, new Vector3(0f, HiltLength, 0f));
            WeaponKit.Draw(glowGo, ShapeSprite.Capsule(BladeWidth, BladeLength, new Vector2(0.5f, 0f)), Glow, order);
            // Raised 0.04 and 0.1 shorter than the glow, the core runs from 0.64 to 2.84 and
            // leaves a red rim at both ends.
            GameObject coreGo = c.Create("Core", root.transform, new Vector3(0f, HiltLength + 0.04f, 0f));
            SpriteRenderer core = WeaponKit.Draw(coreGo, ShapeSprite.Capsule(BladeWidth * 0.45f, BladeLength - 0.1f, new Vector2(0.5f, 0f)), Color.white, order + 2);
            var gems = new GameObject?[LaserswordCont.AbilityCount];
            Color[] gemColours = { ForceColour, ElectricColour, ThrowColour };
            for (int i = 0; i < gems.Length; i++)
            {
                // Heights are 0.12, 0.26 and 0.40; the 0.14 step just exceeds the 0.13 diameter,
                // so neighbouring gems do not overlap.
                GameObject gem = c.Create("Gem" + i, root.transform, new Vector3(0f, 0.12f + i * 0.14f, 0f));
                WeaponKit.Draw(gem, ShapeSprite.Circle(0.13f), gemColours[i], order + 3);
                gems[i] = gem;
            }
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(0f, HiltLength + BladeLength, 0f)).transform;
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.LaserswordDamage, WeaponTuning.LaserswordPush);

            var shots = root.AddComponent<LaserswordAbilities>();
            shots.enabled = false;
            shots.arme = root;
            shots.rb = rb;
            shots.SpawnPoint = muzzle;
            shots.force = SoundClips.Get(SoundClips.Shot);
            shots.electric = SoundClips.Get(SoundClips.Zap);
            shots.speedLaunch = WeaponTuning.LaserswordShotSpeed;
            shots.defaultRot = 90f;
            // CreateEffects loops over this array's length, so with the default empty array no
            // shot would be made.
            shots.bullets = new Rigidbody2D?[2];
            // Slot j becomes bullets[j], which is fired when numAb is j: the force wave must stay
            // first and the bolt second.
            shots.ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new Template?[]
                {
                    WeaponKit.Shot(new ShotLook
                    {
                        Name = "LaserForce", Colour = ForceColour, Core = Color.white, Size = new Vector2(0.28f, 1.1f), Mass = 0.2f,
                        Damage = WeaponTuning.LaserswordForceDamage, Push = WeaponTuning.LaserswordForcePush,
                        LifeSteps = WeaponTuning.LaserswordShotLifeSteps, MeetsMap = true,
                    }),
                    WeaponKit.Shot(new ShotLook
                    {
                        Name = "LaserElectric", Colour = ElectricColour, Core = Color.white, Size = new Vector2(0.34f, 0.34f), Mass = 0.15f,
                        Damage = WeaponTuning.LaserswordElectricDamage, Push = WeaponTuning.LaserswordElectricPush,
                        LifeSteps = WeaponTuning.LaserswordShotLifeSteps, MeetsMap = true,
                    }),
                },
            };

            // Off while the sword is held; the throw enables it at launch and the catch disables
            // it again.
            var telep = root.AddComponent<teleportable>();
            telep.enabled = false;
            var toss = root.AddComponent<LaserswordLaunch>();
            toss.enabled = false;
            toss.rbLasersword = rb;
            toss.telep = telep;
            toss.launch = SoundClips.Get(SoundClips.Throw);
            toss.LaunchSpeed = WeaponTuning.LaserswordLaunchSpeed;
            toss.RotSpeed = WeaponTuning.LaserswordRotSpeed;

            var cont = root.AddComponent<LaserswordCont>();
            // The throw's ActiveDuration does not end it, since LaserswordLaunch has EndsWithTime
            // false and finishes at the catch.
            var data = new WeaponData
            {
                ActiveDuration = new[] { WeaponTuning.LaserswordShotSteps, WeaponTuning.LaserswordShotSteps, WeaponTuning.LaserswordThrowSteps },
                Cooldown = new[] { WeaponTuning.LaserswordForceCooldown, WeaponTuning.LaserswordElectricCooldown, WeaponTuning.LaserswordThrowCooldown },
                col = new[] { ForceColour, ElectricColour, ThrowColour },
            };
            data.CheckCooldowns(Name);
            // shots is passed twice on purpose: one component fills slots 0 and 1 and tells the
            // kinds apart by numAb.
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.LaserswordManiement, hit, core, data, shots, shots, toss);
            // OnStart hides these before lighting the drawn one; left empty, the gems would all
            // stay lit.
            cont.Indic = gems;
            // Without this link Step returns at once and Touched ignores contacts, so a thrown
            // sword would never be pulled back or caught.
            toss.lasersword = cont;
            return cont;
        }
    }
}
