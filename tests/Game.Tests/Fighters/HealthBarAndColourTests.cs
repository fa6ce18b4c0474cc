/*
 * Checks what a fighter shows on screen: the bar that follows its health, and the colours of its
 * body parts and joints. Those tests build a full match through FighterFixture, whose configure
 * callback sets the rules and colour codes before the fighters are read. The last two tests need
 * no fighter, so they put a single component on a bare headless host and count frames: one hides
 * its object after a set time, the other is a growing shield that a weapon can shrink.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Templates;
using Xunit;

namespace Game.Tests.Fighters
{
    /// <summary>The health bar over the head and the colours a fighter is painted in.</summary>
    public class HealthBarAndColourTests
    {
        /// <summary>
        /// The bar shows health as its horizontal scale and slides right as it shrinks: half health
        /// gives scale 0.5 at x 1.23, and no health gives scale 0 at HalfWidth. It starts hidden
        /// and appears on a change.
        /// </summary>
        [Fact]
        public void Health_bar_shows_the_health_and_hides_150_steps_after_the_last_change()
        {
            using var f = new FighterFixture(configure: gm => gm.HealthBar = true);
            var hp = f.Fighter(0).GetComponent<CharHP>()!;
            barre bar = hp.barreHp!;
            Assert.False(bar.bar[0]!.enabled);
            f.Steps(10);
            Assert.Equal(1f, bar.MaxHp);

            hp.ApplyDamage(0.5f);
            Assert.Equal(0.5f, bar.transform.localScale.x, 4);
            Assert.Equal(1.23f, bar.transform.localPosition.x, 4);
            Assert.True(bar.bar[0]!.enabled && bar.bar[1]!.enabled);
            Assert.Equal(InterfaceColors.HealthFill, bar.bar[0]!.color);
            // This pins the exact limit: still visible after 150 steps, hidden on step 151, when
            // the component also switches itself off.
            f.Steps(150);
            Assert.True(bar.bar[0]!.enabled);
            f.Steps(1);
            Assert.False(bar.bar[0]!.enabled || bar.bar[1]!.enabled);
            Assert.False(bar.enabled);

            // A knock-out shows an empty bar at the right end.
            hp.ApplyDamage(20f);
            Assert.Equal(0f, bar.transform.localScale.x);
            Assert.Equal(barre.HalfWidth, bar.transform.localPosition.x, 4);
        }

        /// <summary>
        /// With the rule off the bar still runs its countdown, but both sprites have alpha 0. A
        /// MaxHp of 0 must not reach a division: the health of 0.25 is then used directly as the
        /// scale.
        /// </summary>
        [Fact]
        public void Health_bar_runs_invisible_without_the_rule_and_never_divides_by_zero()
        {
            using var f = new FighterFixture(configure: gm => gm.HealthBar = false);
            var hp = f.Fighter(0).GetComponent<CharHP>()!;
            barre bar = hp.barreHp!;
            Assert.Equal(0f, bar.bar[0]!.color.a);
            Assert.Equal(0f, bar.bar[1]!.color.a);
            bar.MaxHp = 0f;
            bar.ChangeHP(0.25f);
            Assert.Equal(0.25f, bar.transform.localScale.x, 4);
            Assert.True(bar.enabled);
            f.Steps(151);
            Assert.False(bar.enabled);
        }

        /// <summary>
        /// Fills two arrays through SetColour, so a test can address a sprite by its part or joint
        /// number. Entries may be null, hence the null-forgiving marks where they are read.
        /// </summary>
        static (SpriteRenderer?[] parts, SpriteRenderer?[] joints) Sprites(PlayerDirection pd)
        {
            var parts = new SpriteRenderer?[FighterTemplate.PartCount];
            var joints = new SpriteRenderer?[FighterTemplate.JointCaps.Length];
            SetColour.CollectSprites(pd.transform, parts, joints);
            return (parts, joints);
        }

        /// <summary>
        /// Written out as numbers instead of read from the palette, so the test also checks what
        /// the characters 2 and F stand for.
        /// </summary>
        static readonly Color Red = new Color(1f, 0f, 0f, 1f), Black = new Color(0f, 0f, 0f, 1f);

        /// <summary>
        /// Character i of the code paints part i, so the eleventh, F, makes part 10 black. Joint 5
        /// takes its colour from part 10 and the others from red parts. The second code has 16
        /// characters: x is unknown and leaves part 0 alone, part 10 gets a 9, which is cyan, and
        /// the rest is ignored.
        /// </summary>
        [Fact]
        public void Colour_code_paints_each_part_and_the_joints_copy_their_parts()
        {
            using var f = new FighterFixture(types: new[] { 0, 1, -1, -1 }, configure: gm =>
            {
                gm.Mode = 1;
                gm.color1 = "2222222222F";
                gm.color2 = "x" + "9999999999" + "99999";
            });
            var (parts, joints) = Sprites(f.Fighter(0));
            for (int i = 0; i < 10; i++) Assert.True(parts[i]!.color.Equals(Red), "part " + i);
            Assert.True(parts[10]!.color.Equals(Black));
            for (int k = 0; k < joints.Length; k++)
                Assert.True(joints[k]!.color.Equals(k == 5 ? Black : Red), "joint " + k);

            // A character outside the table keeps the template's colour; a code longer than the figure stops at its end.
            var (other, _) = Sprites(f.Fighter(1));
            Assert.True(other[0]!.color.Equals(Palette.Colour('2')));
            Assert.True(other[10]!.color.Equals(new Color(0f, 1f, 1f, 1f)));
        }

        /// <summary>
        /// Both fighters are on team 0. In modes 0 and 1 the team colour replaces their own codes;
        /// in mode 5 the codes stay. Joints follow their part either way, as joint 0 does with part
        /// 1.
        /// </summary>
        [Theory]
        [InlineData(1, true)]
        [InlineData(0, true)]
        [InlineData(5, false)]
        public void Places_sharing_a_team_wear_the_team_colour_in_duel_modes(int mode, bool teamColours)
        {
            using var f = new FighterFixture(types: new[] { 0, 1, -1, -1 }, configure: gm =>
            {
                gm.Mode = mode;
                gm.TeamPl = new[] { 0, 0, 2, 3 };
                gm.color1 = "22222222222";
                gm.color2 = "77777777777";
            });
            var (red, _) = Sprites(f.Fighter(0));
            var (green, greenJoints) = Sprites(f.Fighter(1));
            Color blue = TeamColors.TeamColor(0);
            Assert.True(red[4]!.color.Equals(teamColours ? blue : Palette.Colour('2')));
            Assert.True(green[9]!.color.Equals(teamColours ? blue : Palette.Colour('7')));
            Assert.True(greenJoints[0]!.color.Equals(green[1]!.color));
        }

        /// <summary>
        /// The count starts afresh whenever the object is shown. A lifetime of 1 hides it after one
        /// frame; a lifetime of 3, set before the object is shown again, keeps it through two
        /// frames and hides it on the third.
        /// </summary>
        [Fact]
        public void Destroy_in_time_hides_its_object_after_its_lifetime_each_time_it_is_shown()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            var go = new GameObject("Spark");
            var life = go.AddComponent<DestroyInTime>();
            life.timeToDesactive = 1;
            host.RunFrame();
            Assert.False(go.activeSelf);
            life.timeToDesactive = 3;
            go.SetActive(true);
            host.RunFrames(2);
            Assert.True(go.activeSelf);
            host.RunFrames(1);
            Assert.False(go.activeSelf);
        }

        [Fact]
        public void A_hit_shrinks_only_a_nearly_full_grown_shield_and_stops_its_growth()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            // Without gravity the dropped blade stays at the distance it was placed.
            Physics2D.gravity = Vector2.zero;
            var shield = new GameObject("Shield") { tag = Tags.Weapon, layer = Layers.Weapon };
            shield.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            shield.AddComponent<CircleCollider2D>().radius = FighterTuning.ShieldRadius;
            var bubble = shield.AddComponent<BouclierAbility>();
            // About 4.29. The shield stops growing at 4.5, just past this limit, so size is
            // compared with 4.5 below.
            bubble.sizeMax = 6f / 1.4f;
            host.RunFrames(2);

            // The shield is still small here, so the blade is put close to the centre to touch it.
            // The hit is ignored and growth goes on.
            Strike(host, 0.3f);
            Assert.False(bubble.attackedShield);
            host.RunFrames(30);
            Assert.Equal(4.5f, bubble.size, 4);
            Assert.True(bubble.reachMaxSize);

            // Now the shield is full grown, and the same kind of hit takes 1 off: 4.5 becomes 3.5.
            // The 20 frames that follow show that it does not grow back.
            Strike(host, 2f);
            Assert.True(bubble.attackedShield);
            Assert.Equal(3.5f, bubble.size, 4);
            Assert.Equal(3.5f, shield.transform.localScale.x, 4);
            host.RunFrames(20);
            Assert.Equal(3.5f, bubble.size, 4);
        }

        /// <summary>A red weapon dropped inside the shield at distance <paramref name="x"/>; two steps for the contact.</summary>
        static void Strike(EngineHost host, float x)
        {
            var blade = new GameObject("Blade") { tag = Tags.Weapon, layer = Layers.WeaponRed };
            blade.transform.position = new Vector3(x, 0f, 0f);
            blade.AddComponent<Rigidbody2D>();
            blade.AddComponent<CircleCollider2D>().radius = 0.2f;
            host.RunFrames(2);
            // One more frame runs after the Destroy, so each strike uses three frames in all.
            Object.Destroy(blade);
            host.RunFrame();
        }
    }
}
