/*
 * Builds the two rocket boots as one weapon and links them to their controller and dash. The first
 * boot is the root object, which also carries BootsCont and BootsDash; the second is its child,
 * and one loop gives both the same body, colliders, hinge, foot and contact script. Arrays indexed
 * by boot, 0 then 1, hold the parts, and BootsCont later matches the same index to a shin. The
 * effects are only described here as templates; BootsDash makes the objects from them. Team
 * colours come from schemes that BootsCont applies when the boots are put on.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Boots
{
    /// <summary>
    /// The rocket boots (weapon 11): a pair of chunky boots over the shins, their uppers in the team colour with a
    /// dark sole and a light stripe, each leaving a thin flame trail (team colour when ready, white while cooling).
    /// A dash lights a thrust flame under each boot; the first touch of a boot sets off an orange blast.
    /// </summary>
    public sealed class BootsTemplate : Template<BootsCont>
    {
        public const float Mass = 0.35f;
        /// <summary>Where a boot's hinge joins it and its shin.</summary>
        public static readonly Vector2 HingeOnBoot = new Vector2(0f, 0.62f), HingeOnShin = new Vector2(0f, -0.1f);
        public const float SpeedDash = 900f;
        /// <summary>
        /// BootsDash pushes while 141 steps or more are left, so 160 gives a push of 20 steps (160
        /// to 141), and a dash shorter than 141 would not push at all.
        /// </summary>
        public const int DashSteps = 160, MinimumDashSteps = 142;
        public const int Cooldown = 260;
        /// <summary>How long a thrust flame burns.</summary>
        public const int ThrustSteps = 30;
        public const float Damage = 0.04f, Push = 26f;
        public const float BlastRadius = 1.6f, BlastDamage = 0.1f, BlastPush = 650f;
        public const string DashClip = SoundClips.Dash;

        static readonly Color Sole = new Color(0.16f, 0.16f, 0.19f);
        static readonly Color Stripe = new Color(0.95f, 0.95f, 0.97f);
        static readonly Color Flame = new Color(1f, 0.6f, 0.15f), FlameCore = new Color(1f, 0.95f, 0.55f);

        public override string Name => "Boots";

        protected override BootsCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Boots");
            GameObject second = c.Create("Boot2", root.transform, new Vector3(0.8f, 0f, 0f));
            var cont = root.AddComponent<BootsCont>();
            var dash = root.AddComponent<BootsDash>();
            dash.enabled = false;

            var bodies = new Rigidbody2D?[2];
            var hits = new CollisionWeapon?[2];
            var upper = new SpriteRenderer?[2];
            var soles = new SpriteRenderer?[2];
            var stripes = new SpriteRenderer?[2];
            for (int i = 0; i < 2; i++)
            {
                GameObject go = i == 0 ? root : second;
                int order = i == 0 ? FighterTemplate.WeaponFeetOrder : FighterTemplate.WeaponHand2Order - 2;
                Rigidbody2D rb = WeaponKit.Body(go, Mass, 0.2f, 0.5f);
                // Both boxes rest on y = 0, the sole: this one reaches up to 0.7, and the toe up
                // to 0.24 and forward to x = 0.47.
                var leg = go.AddComponent<BoxCollider2D>();
                leg.size = new Vector2(0.46f, 0.7f);
                leg.offset = new Vector2(0f, 0.35f);
                var toe = go.AddComponent<BoxCollider2D>();
                toe.size = new Vector2(0.34f, 0.24f);
                toe.offset = new Vector2(0.3f, 0.12f);
                // The two anchors fix where a boot sits: -0.1 - 0.62 gives -0.72, the sole point
                // BootsCont.SoleOnShin uses to place the boot before hinging it. Change one and
                // the others must follow, or the hinge starts out pulled apart.
                HingeJoint2D hinge = WeaponKit.Grip(go, HingeOnBoot, HingeOnShin);
                cont.hj[i] = hinge;

                // White is only a start value, because OnEquipped paints the team colour over it;
                // the sole and stripe colours below are replaced in the same way.
                upper[i] = WeaponKit.Draw(go, ShapeSprite.Polygon(new[]
                {
                    new Vector2(-0.25f, 0.05f), new Vector2(0.5f, 0.05f), new Vector2(0.5f, 0.22f), new Vector2(0.18f, 0.34f),
                    new Vector2(0.24f, 0.74f), new Vector2(-0.25f, 0.74f),
                }, new Vector2(0.5f, 0f)), Color.white, order);
                GameObject soleGo = c.Create("Sole", go.transform);
                soles[i] = WeaponKit.Draw(soleGo, ShapeSprite.RoundedRectangle(0.8f, 0.1f, 0.04f, new Vector2(0.4f, 0f)), Sole, order + 1);
                soleGo.transform.localPosition = new Vector3(0.12f, 0f, 0f);
                GameObject stripeGo = c.Create("Stripe", go.transform, new Vector3(-0.01f, 0.55f, 0f));
                stripes[i] = WeaponKit.Draw(stripeGo, ShapeSprite.RoundedRectangle(0.48f, 0.08f, 0.03f), Stripe, order + 1);

                hits[i] = WeaponKit.Hit(go, rb, Damage, Push);
                var foot = go.AddComponent<Pied>();
                // BootsDash pushes through this link, so the dash force acts on the boot's own
                // body; without it the boot would get no push.
                foot.rgPied = rb;
                cont.bootPied[i] = foot;
                var col = go.AddComponent<BootsCol>();
                col.bootsAttack = dash;
                // Tells the contact script whether GoOn1 or GoOn2 is its own flag, so each boot
                // gets one chance at the blast per dash.
                col.Boots1 = i == 0;
                col.cc = leg;
                cont.sp[i] = Trail(c, go.transform);
                bodies[i] = rb;
            }

            dash.Boots = cont;
            dash.speedDash = SpeedDash;
            dash.dash = SoundClips.Get(DashClip);
            dash.explose = SoundClips.Get(SoundClips.ExplosionSmall);
            // The order matters: CreateEffects takes the flame at index numAb and the blast at the
            // index after it.
            dash.ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new Template?[]
                {
                    Thrust(),
                    WeaponKit.Blast(new BlastLook { Name = "BootsBlast", Radius = BlastRadius, Damage = BlastDamage, PushForce = BlastPush, LifeSteps = 12 }),
                },
            };

            WeaponData data = WeaponKit.Data(DashSteps, Cooldown, Color.white);
            data.CheckMinimumDuration(Name, MinimumDashSteps);
            // Wire takes a single hinge, body and contact, so it gets the first boot's; the lines
            // below supply the pairs for both boots.
            WeaponKit.Wire(cont, cont.hj[0]!, bodies[0]!, 0f, hits[0]!, null, data, dash);
            cont.hj = new[] { cont.hj[0], cont.hj[1] };
            cont.contacts = hits;
            cont.SecondBody = bodies[1];
            cont.rbBoots = bodies;
            // AbilityFor returns this field for whatever index it is given, so it has to be the
            // same dash that was wired above.
            cont.DashAttack = dash;
            cont.colTeamSP_1 = upper;
            cont.colTeamSP_2 = soles;
            cont.colTeamSP_3 = stripes;
            cont.colTeamSp_1 = Scheme(1f);
            cont.colTeamSp_2 = Scheme(0.35f);
            cont.colTeamSp_3 = Scheme(1.6f);
            cont.colTeamIndic = Scheme(1.3f);
            return cont;
        }

        /// <summary>Team colours brightened (factor above 1, towards white) or darkened (below 1).</summary>
        static ColorSheme Scheme(float factor)
        {
            var colours = new Color[Layers.TeamCount];
            for (int t = 0; t < colours.Length; t++)
            {
                Color c = TeamColors.TeamColor(t);
                // Up to 1 each channel is scaled, so 0.35 turns 0.5 into 0.175; above 1 the excess
                // is the share of white, so 1.6 turns 0.5 into 0.8. A factor of 2 or more gives
                // plain white.
                colours[t] = factor <= 1f
                    ? new Color(c.r * factor, c.g * factor, c.b * factor, 1f)
                    : Color.Lerp(c, Color.white, Mathf.Clamp01(factor - 1f));
            }
            return new ColorSheme { Colors = colours };
        }

        /// <summary>The thin flame trail a boot leaves behind it.</summary>
        static ParticleSystem Trail(TemplateContext c, Transform boot)
        {
            GameObject go = c.Create("Trail", boot, new Vector3(-0.1f, 0.1f, 0f));
            go.layer = Layers.Effects;
            var ps = go.AddComponent<ParticleSystem>();
            ps.main.startSize = new MinMaxCurve(0.12f, 0.22f);
            ps.main.startSpeed = new MinMaxCurve(0f, 0.3f);
            ps.main.startLifetime = new MinMaxCurve(0.25f, 0.4f);
            // At 35 a second and at most 0.4 s of life, about 14 flames live at once, well under
            // this cap. No start colour is set here, because BootsCont.Trails sets it on
            // equipping, on firing and when ready again.
            ps.main.maxParticles = 40;
            ps.emission.rateOverTime = 35f;
            ps.shape.radius = 0.08f;
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            ps.trails.enabled = true;
            ps.sortingOrder = FighterTemplate.WeaponFeetOrder - 2;
            ps.particleShape = ShapeSprite.Circle(1f);
            return ps;
        }

        /// <summary>The thrust flame under a boot during a dash (an effect object of its own, stored inactive).</summary>
        static Template Thrust() => Template.FromFunc("BootsThrust", c =>
        {
            GameObject go = c.Create("BootsThrust");
            go.layer = Layers.Effects;
            var ps = go.AddComponent<ParticleSystem>();
            ps.main.startColor = new MinMaxGradient(Flame, FlameCore);
            ps.main.startSize = new MinMaxCurve(0.3f, 0.55f);
            ps.main.startSpeed = new MinMaxCurve(1f, 3f);
            ps.main.startLifetime = new MinMaxCurve(0.15f, 0.3f);
            ps.main.gravityModifier = 0.4f;
            ps.main.maxParticles = 60;
            ps.emission.rateOverTime = 110f;
            ps.shape.radius = 0.2f;
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            ps.sortingOrder = FighterTemplate.WeaponFeetOrder + 3;
            ps.particleShape = ShapeSprite.Circle(1f);
            go.AddComponent<Effect>();
            // At 30 steps the flame outlasts the 20 pushing steps by 10.
            go.AddComponent<DestroyInTime>().timeToDesactive = ThrustSteps;
            // Left inactive so that nothing burns until BootsDash.OnActivated switches it on.
            go.SetActive(false);
            return go;
        });
    }
}
