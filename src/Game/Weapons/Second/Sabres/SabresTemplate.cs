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

namespace HingeBrawl.Weapons.Second.Sabres
{
    /// <summary>
    /// The double sabres (weapon 9): two glowing blades with dark hilts banded in the wearer's team colour, one in each
    /// fist along the forearm. Joined, sabre 2 is hinged straight opposite sabre 1 at the far end of a long grip shown
    /// between them, making a double blade. The blades glow cyan while the double shot is ready, yellow while the
    /// spin is, white in between; a small lamp of the same colour on sabre 1's hilt says the same.
    /// </summary>
    public sealed class SabresTemplate : Template<SaberCont>
    {
        public const float Mass = 0.3f;
        /// <summary>The sabre's reach from its grip to its tip (the blade hangs along the forearm, towards local −y).</summary>
        public const float Length = 1.45f;
        public const float BladeWidth = 0.2f;
        public const float HiltLength = 0.32f;
        /// <summary>How far the hilt reaches back from the hinge towards the fist.</summary>
        public const float HiltReach = 0.4f;
        public const float SpeedMain = 25f;
        public const int StanceSteps = 10, DoubleShotSteps = 45, SpinSteps = 40;
        public const int Cooldown = 60;
        public const float Damage = 0.03f, Push = 25f;
        public const float BoltSpeed = 2.2f;
        public const float BoltDamage = 0.08f, BoltPush = 20f;
        public const int BoltLife = 70;
        public const float FieldRadius = 1.1f, FieldDamage = 0.04f, FieldPush = 120f;
        public const int FieldRehit = 12, FieldLife = 45;
        public const int GlowLife = 45;

        public static readonly Color Glow = new Color(0.85f, 0.95f, 1f);
        static readonly Color Hilt = new Color(0.2f, 0.2f, 0.24f);
        static readonly Color Core = new Color(1f, 1f, 1f, 0.9f);
        static readonly Color BoltColour = new Color(0.2f, 1f, 1f);
        static readonly Color FieldColour = new Color(1f, 0.95f, 0.2f, 0.45f);

        public override string Name => "Sabres";

        protected override SaberCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Sabres");
            var cont = root.AddComponent<SaberCont>();
            GameObject second = c.Create("Sabre2", root.transform);
            var tips = new Transform?[2];

            for (int i = 0; i < 2; i++)
            {
                GameObject go = i == 0 ? root : second;
                Rigidbody2D rb = WeaponKit.Body(go, Mass);
                var blade = go.AddComponent<CapsuleCollider2D>();
                blade.size = new Vector2(BladeWidth, Length - HiltLength);
                blade.offset = new Vector2(0f, -(HiltLength + Length) * 0.5f);
                HingeJoint2D hinge = WeaponKit.Grip(go, Vector2.zero, saberStance.HandAnchor);
                hinge.useLimits = true;
                hinge.limits = new JointAngleLimits2D(-saberStance.HeldSwing, saberStance.HeldSwing);
                int order = i == 0 ? FighterTemplate.WeaponHand1Order : FighterTemplate.WeaponHand2Order;

                // The blade is drawn white and tinted by the controller with the ready bonus.
                GameObject bladeGo = c.Create("Blade", go.transform, new Vector3(0f, -HiltLength, 0f));
                cont.sp[i] = WeaponKit.Draw(bladeGo, ShapeSprite.Capsule(BladeWidth, Length - HiltLength + 0.05f, new Vector2(0.5f, 1f)), Color.white, order);
                GameObject coreGo = c.Create("Core", bladeGo.transform, new Vector3(0f, -0.05f, 0f));
                WeaponKit.Draw(coreGo, ShapeSprite.Capsule(BladeWidth * 0.4f, Length - HiltLength - 0.1f, new Vector2(0.5f, 1f)), Core, order + 1);
                // The grip is hinged a little beyond the fist: the hilt reaches back into it.
                GameObject hiltGo = c.Create("Hilt", go.transform, new Vector3(0f, HiltReach, 0f));
                WeaponKit.Draw(hiltGo, ShapeSprite.Rectangle(BladeWidth * 1.3f, HiltLength + HiltReach, new Vector2(0.5f, 1f)), Hilt, order + 2);
                GameObject band = c.Create("Band", go.transform, new Vector3(0f, -HiltLength * 0.45f, 0f));
                cont.spTeam[i] = WeaponKit.Draw(band, ShapeSprite.Rectangle(BladeWidth * 1.45f, 0.09f), TeamColors.TeamColor(0), order + 3);
                GameObject tip = c.Create("Tip", go.transform, new Vector3(0f, -Length, 0f));
                tips[i] = tip.transform;

                cont.rbgloves[i] = rb;
                cont.hj[i] = hinge;
                cont.colWeap[i] = WeaponKit.Hit(go, rb, Damage, Push);
            }
            cont.Rb = cont.rbgloves[0];
            cont.SecondBody = cont.rbgloves[1];
            cont.contacts = cont.colWeap;
            cont.speedMain = SpeedMain;
            cont.colTeam = new ColorSheme { Colors = new[] { TeamColors.TeamColor(0), TeamColors.TeamColor(1), TeamColors.TeamColor(2), TeamColors.TeamColor(3) } };

            // The long grip between the two hilts, shown while the sabres are joined.
            GameObject joinGrip = c.Create("JoinedGrip", root.transform, new Vector3(0f, -0.05f, 0f));
            WeaponKit.Draw(joinGrip, ShapeSprite.Rectangle(BladeWidth * 0.9f, saberStance.JoinedAnchor.y + 0.1f, new Vector2(0.5f, 0f)), Hilt, FighterTemplate.WeaponHand1Order - 1);
            joinGrip.SetActive(false);

            // The lamps on sabre 1's hilt: which bonus is ready.
            Color[] lampColours = { SaberCont.DoubleShotTint, SaberCont.SpinTint };
            for (int k = 0; k < SaberCont.PowerCount; k++)
            {
                GameObject lamp = c.Create("Lamp" + k, root.transform, new Vector3(0f, -HiltLength * 0.8f, 0f));
                lamp.layer = Layers.Effects;
                WeaponKit.Draw(lamp, ShapeSprite.Circle(0.16f), lampColours[k], FighterTemplate.WeaponHand1Order + 4);
                cont.Indic[k] = lamp;
            }

            var stance = root.AddComponent<saberStance>();
            stance.enabled = false;
            stance.saberC = cont;
            stance.soundMono = SoundClips.Get("saberMono");
            stance.soundDual = SoundClips.Get("saberDual");
            stance.joinedGrip = joinGrip;

            var shot = root.AddComponent<saberDoubleShot>();
            shot.enabled = false;
            shot.saberC = cont;
            shot.SpawnPoint = tips;
            shot.SpeedBullet = BoltSpeed;
            shot.fire = SoundClips.Get(SoundClips.LaserFire);
            shot.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Bolt(), ChargeGlow() } };

            var spin = root.AddComponent<saberRotate>();
            spin.enabled = false;
            spin.saberC = cont;
            spin.ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new Template?[] { WeaponKit.Field("SaberField", FieldColour, FieldRadius, FieldDamage, FieldRehit, FieldPush, FieldLife) },
            };

            cont.StanceSwitch = stance;
            cont.Abilities = new ABILITY_CLASS?[] { shot, spin };
            cont.weapData = new WeaponData
            {
                ActiveDuration = new[] { StanceSteps, DoubleShotSteps, SpinSteps },
                Cooldown = new[] { Cooldown, Cooldown, Cooldown },
                col = new[] { SaberCont.DoubleShotTint, SaberCont.SpinTint },
            };
            CheckDurations(cont.weapData);
            return cont;
        }

        /// <summary>
        /// The double shot fires in its 39th step: a shorter tuning would never shoot. It is logged at load (the
        /// power still releases the sabres when it ends, so nothing stays frozen).
        /// </summary>
        public static bool CheckDurations(WeaponData data)
        {
            if (data.ActiveDuration.Length > 1 && data.ActiveDuration[1] >= saberDoubleShot.ShotStep) return true;
            Log.Warning("Sabres: the double shot runs " + (data.ActiveDuration.Length > 1 ? data.ActiveDuration[1] : 0) +
                " steps, below the " + saberDoubleShot.ShotStep + " it needs to shoot");
            return false;
        }

        /// <summary>A sabre bolt: a short cyan streak that ends on its first hit or when its time is up.</summary>
        static Template Bolt() => WeaponKit.Shot(new ShotLook
        {
            Name = "SaberBolt", Colour = BoltColour, Core = Color.white, Size = new Vector2(0.18f, 0.8f), Mass = 0.1f,
            Damage = BoltDamage, Push = BoltPush, LifeSteps = BoltLife,
        });

        /// <summary>The glow charging at a tip, with its muzzle flash as first child (the power detaches it).</summary>
        static Template ChargeGlow() => Template.FromFunc("SaberGlow", c =>
        {
            GameObject go = c.Create("SaberGlow");
            go.layer = Layers.Effects;
            WeaponKit.Draw(go, ShapeSprite.Circle(0.5f), new Color(0.4f, 1f, 1f, 0.6f), FighterTemplate.WeaponHand1Order + 5);
            GameObject flash = c.Nested(WeaponKit.Flash("SaberFlash", new Color(0.5f, 1f, 1f, 0.9f), 0.8f), go.transform);
            flash.SetActive(false);
            go.AddComponent<DestroyInTime>().timeToDesactive = GlowLife;
            go.SetActive(false);
            return go;
        });
    }
}
