/*
 * Builds a pair of gloves as two bodies, the second a child of the first, and joins them to one
 * BoxingCont with two BoxingDash abilities that differ in speed and wave colour. Glove shapes and
 * draws each body, Dash prepares each ability, and BoxingKit.Wire hands them to the controller.
 * Whatever is given per ability keeps one order, quick at index 0 and heavy at index 1, by which
 * the controller picks the ready colour and the dash.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Boxing
{
    /// <summary>
    /// The boxing gloves (weapon 18): two round padded gloves with a white cuff, red when the quick punch dash is
    /// ready, gold when the heavy one is, navy once the heavy one is spent. Each dash throws a punch wave from each
    /// glove.
    /// </summary>
    public sealed class BoxingTemplate : Template<BoxingCont>
    {
        public const float Mass = 0.4f, Radius = 0.34f;
        /// <summary>
        /// BoxingDash counts down, rushing above 120 steps left and punching with the second glove
        /// at 119, so a dash must last longer than 120 to do both. The heavy one, with 170, throws
        /// its first punch at 160.
        /// </summary>
        public const int QuickSteps = WeaponTuning.BoxingDashActiveDuration, HeavySteps = 170, MinimumSteps = 122;
        public const int QuickCooldown = 160, HeavyCooldown = 220;
        /// <summary>
        /// The second glove's speed; BoxingDash divides it by 1.2 for the first, giving about 13.3
        /// and 20.
        /// </summary>
        public const float QuickSpeed = 16f, HeavySpeed = 24f;
        public const float SpeedMain = 12f;
        public const float Damage = 0.03f, Push = 26f;
        public static readonly Color QuickReady = new Color(0.9f, 0.12f, 0.12f), HeavyReady = new Color(1f, 0.78f, 0.15f);
        static readonly Color Cuff = new Color(0.95f, 0.95f, 0.95f);

        public override string Name => "BoxingGloves";

        protected override BoxingCont Build(TemplateContext c)
        {
            GameObject root = c.Create("BoxingGloves");
            // At 0.9 apart the two circles of radius 0.34 do not overlap; BoxingCont.OnEquipped
            // later moves this one to the second hand.
            GameObject second = c.Create("Glove2", root.transform, new Vector3(0.9f, 0f, 0f));
            var first = BoxingKit.Body(root, Mass, Damage, Push, (go, order) => Glove(c, go, order), FighterTemplate.WeaponHand1Order);
            var other = BoxingKit.Body(second, Mass, Damage, Push, (go, order) => Glove(c, go, order), FighterTemplate.WeaponHand2Order);

            // Added before the dashes because each keeps it in BoxGlove, and a dash without it
            // does nothing in its steps.
            var cont = root.AddComponent<BoxingCont>();
            BoxingDash quick = Dash(root, cont, QuickSpeed, new Color(1f, 0.55f, 0.5f, 0.55f));
            BoxingDash heavy = Dash(root, cont, HeavySpeed, new Color(1f, 0.85f, 0.35f, 0.6f));
            var data = new WeaponData
            {
                ActiveDuration = new[] { QuickSteps, HeavySteps },
                Cooldown = new[] { QuickCooldown, HeavyCooldown },
                col = new[] { QuickReady, HeavyReady },
            };
            data.CheckMinimumDuration(Name, MinimumSteps);
            BoxingKit.Wire(cont, first, other, data, SpeedMain, quick, heavy);
            return cont;
        }

        static BoxingDash Dash(GameObject root, BoxingCont cont, float speed, Color wave)
        {
            var dash = root.AddComponent<BoxingDash>();
            dash.enabled = false;
            dash.BoxGlove = cont;
            dash.speedDash = speed;
            dash.dash = SoundClips.Get(SoundClips.Dash);
            dash.ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new Template?[] { WeaponKit.Shot(new ShotLook { Name = "PunchWave", Colour = wave, Core = new Color(1f, 1f, 1f, 0.6f), Size = new Vector2(0.8f, 0.8f), Mass = 0.3f, Damage = 0.03f, Push = 30f, LifeSteps = 14 }) },
            };
            return dash;
        }

        /// <summary>A round glove with a thumb and a white cuff towards the wrist; its colour shows what is ready.</summary>
        static SpriteRenderer Glove(TemplateContext c, GameObject go, int order)
        {
            go.AddComponent<CircleCollider2D>().radius = Radius;
            // The pad is returned because the controller recolours it to show readiness, while
            // thumb and cuff keep their colours. The orders put the thumb behind the pad and the
            // cuff in front.
            SpriteRenderer pad = WeaponKit.Draw(go, ShapeSprite.Circle(Radius * 2f), QuickReady, order + 1);
            GameObject thumb = c.Create("Thumb", go.transform, new Vector3(Radius * 0.85f, 0.08f, 0f));
            WeaponKit.Draw(thumb, ShapeSprite.Circle(Radius * 0.8f), new Color(0.7f, 0.08f, 0.08f), order);
            GameObject cuff = c.Create("Cuff", go.transform, new Vector3(0f, Radius * 0.95f, 0f));
            WeaponKit.Draw(cuff, ShapeSprite.RoundedRectangle(Radius * 1.5f, 0.16f, 0.05f), Cuff, order + 2);
            return pad;
        }
    }
}
