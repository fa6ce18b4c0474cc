/*
 * Tests the thrown bomb, the weapon that throws it and the separate time bomb. The thrown bomb
 * counts up to a fuse, and bumps multiply that count, so most checks compare the count before and
 * after a contact. The weapon picks between a normal and a mega bomb by a draw that it shows in
 * the hand before the throw. The time bomb draws its own number of seconds and, when they are up,
 * looks at a cover sprite to decide whether a blast appears.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Bomb;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons.Bomb
{
    public class BombTests
    {
        /// <summary>
        /// Weighted brightness in which green counts most and blue least, so two colours that
        /// differ in hue can still come out equally bright.
        /// </summary>
        static float Luminance(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;

        /// <summary>
        /// Straight-line distance between two colours in red, green and blue, ignoring alpha. It
        /// runs from 0 to about 1.73, so the 0.2 asked of the skies is a modest gap.
        /// </summary>
        static float Distance(Color a, Color b) =>
            System.MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));

        [Fact]
        public void The_bomb_body_reads_against_the_outline_and_every_sky()
        {
            Color shell = BombBodyTemplate.Shell;
            // The difference is signed: the shell has to be brighter than the outline, not merely
            // different from it.
            Assert.True(Luminance(shell) - Luminance(FighterTemplate.OutlineColor) > 0.25f, "too close to the outline");
            int skies = 0;
            for (int map = 0; map < HingeBrawl.Content.Arenas.numMap; map++)
            {
                if (!MapBackgrounds.TryGetColours(map, out Color start, out Color end)) continue;
                skies++;
                Assert.True(Distance(shell, start) > 0.2f, "map " + map + " sky top " + start);
                Assert.True(Distance(shell, end) > 0.2f, "map " + map + " sky bottom " + end);
            }
            // Maps without known colours are skipped above, so this keeps the test from passing
            // with no sky compared.
            Assert.True(skies > 0);
        }

        /// <summary>
        /// Builds the body inactive so that its kind and fuse are in place before it starts to run.
        /// The default fuse of 5000 lies above the largest expected count, 2000, so the cap at the
        /// fuse cannot hide a wrong factor.
        /// </summary>
        static BombExplosion Body(bool mega = false, bool quick = false, int fuse = 5000)
        {
            GameObject go = Object.InstantiateInactive(new BombBodyTemplate(mega));
            var bomb = go.GetComponent<BombExplosion>()!;
            bomb.InstaExplose = quick;
            bomb.timeToDesactive = fuse;
            go.SetActive(true);
            return bomb;
        }

        /// <summary>
        /// The count starts at 10, so the factor is the expected value divided by 10. A fighter's
        /// limb doubles a normal bomb's count, multiplies a quick one's by 20 and leaves a mega
        /// one's alone. The same ground tag gives a quick bomb 200 on a loose object but 10 on the
        /// ground layer.
        /// </summary>
        [Theory]
        [InlineData(false, false, Layers.RedBody, Tags.Limb, 20)]
        [InlineData(false, true, Layers.RedBody, Tags.Limb, 200)]
        [InlineData(true, false, Layers.RedBody, Tags.Limb, 10)]
        [InlineData(false, true, Layers.Loose, Tags.Ground, 2000)]
        [InlineData(false, false, Layers.Loose, Tags.Ground, 20)]
        [InlineData(false, false, Layers.Ground, Tags.Ground, 10)]
        [InlineData(false, true, Layers.Ground, Tags.Ground, 100)]
        public void A_bump_at_count_10_multiplies_the_fuse_count_by_the_bomb_kind(bool mega, bool quick, int layer, string tag, int expected)
        {
            using var w = new WeaponWorld();
            BombExplosion bomb = Body(mega, quick);
            w.Steps(10);
            Assert.Equal(10, bomb.time);
            bomb.Bump(new GameObject("Other") { layer = layer, tag = tag });
            Assert.Equal(expected, bomb.time);
        }

        [Fact]
        public void Bumps_saturate_at_the_fuse_so_the_bomb_always_goes_off_and_returns_to_its_pool()
        {
            using var w = new WeaponWorld();
            BombExplosion bomb = Body(fuse: WeaponTuning.BombFuse);
            var fighter = new GameObject("Fighter") { layer = Layers.RedBody, tag = Tags.Limb };
            w.Steps(1);
            // Forty doublings without a cap would pass 2 to the power of 40, far beyond a 32-bit
            // integer. The count must stop at the fuse, and the next step then sets the bomb off.
            for (int i = 0; i < 40; i++) bomb.Bump(fighter);
            Assert.Equal(WeaponTuning.BombFuse, bomb.time);
            w.Steps(1);
            Assert.True(bomb.explose);
            Assert.True(bomb.Explosion!.activeSelf);
            Assert.False(bomb.sp!.enabled);
            w.Steps(BombBodyTemplate.NormalBlastSteps + 2);
            Assert.False(bomb.gameObject.activeSelf);

            // Shown again, it burns a fresh fuse.
            bomb.gameObject.SetActive(true);
            Assert.False(bomb.explose);
            Assert.Equal(0, bomb.time);
            Assert.True(bomb.sp.enabled);
        }

        [Fact]
        public void The_first_bomb_is_normal_and_later_ones_are_mega_exactly_on_a_draw_of_2()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            owner.dirPower = new Vector2(1f, 0f);
            BombCont cont = Object.Instantiate(new BombTemplate());
            cont.InitWeapon(owner.mainsR[0], 0, owner, 0, 0);
            w.Steps(1);
            var normal = (InstanteProjectil)cont.bomb!;
            var mega = (InstanteProjectil)cont.megaBomb!;
            cont.activePower(0, 0);
            Assert.NotNull(normal.LastLaunched);
            Assert.False(mega.FirstTime);
            Assert.False(cont.held[0]!.enabled);
            // The bomb leaves along the flick.
            w.Steps(2);
            Assert.True(normal.LastLaunched!.velocity.x > 0f);

            int megas = 0, normals = 0;
            for (int round = 0; round < 60; round++)
            {
                // Waits out the whole cooldown so that the next bomb is drawn and shown in the
                // hand again.
                w.Steps(BombTemplate.Cooldown);
                // Read before the throw, because it says which bomb this throw will use.
                bool drawnMega = cont.MegaBombChance == BombCont.MegaDraw;
                Assert.Equal(drawnMega, cont.held[1]!.enabled);
                Assert.Equal(!drawnMega, cont.held[0]!.enabled);
                cont.activePower(0, 0);
                InstanteProjectil used = drawnMega ? mega : normal;
                if (drawnMega) megas++; else normals++;
                Assert.True(used.enabled);
            }
            // Over sixty rounds both kinds must turn up, with the mega bomb the rarer one.
            Assert.True(megas > 0 && normals > megas);
        }

        [Fact]
        public void A_stick_held_straight_up_faces_the_held_bomb_left()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            BombCont cont = Object.Instantiate(new BombTemplate());
            cont.InitWeapon(owner.mainsR[0], 0, owner, 0, 0);
            owner.direction = new Vector2(1f, 0f);
            w.Steps(1);
            Assert.False(cont.held[0]!.flipY);
            owner.direction = new Vector2(0f, 1f);
            w.Steps(1);
            // An x of 0 counts as left here, so straight up turns a bomb that was facing right.
            Assert.True(cont.held[0]!.flipY);
            Assert.False(cont.held[1]!.flipY);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(8)]
        [InlineData(23)]
        public void The_time_bomb_goes_off_0_1_plus_N_seconds_after_its_start(int seed)
        {
            using var w = new WeaponWorld(seed);
            var cover = new GameObject(TimeBomb.CoverName).AddComponent<SpriteRenderer>();
            // The cover exists but its renderer is off, which is the case that lets the blast
            // appear.
            cover.enabled = false;
            TimeBomb bomb = Object.Instantiate(new TimeBombTemplate());
            w.Steps(1);
            int n = bomb.timeToActivate;
            Assert.InRange(n, TimeBomb.MinSeconds, TimeBomb.MaxSeconds);
            Assert.Equal(n.ToString(), bomb.TimeBombe!.text);
            // One frame is 0.02 s: the bomb goes off in the frame that reaches 0.1 + N s.
            int goesOff = (int)System.Math.Round((0.1 + n) / 0.02);
            // With N at 5, (0.1 + 5) / 0.02 gives frame 255. One step has already run, so this
            // stops at frame 253, before the blast, and the four steps below end at 257, after it.
            // Rounding guards against a quotient just under the whole number.
            w.Steps(goesOff - 3);
            Assert.False(bomb.explosion);
            w.Steps(4);
            Assert.True(bomb.explosion);
            Assert.True(bomb.Explosion!.activeSelf);
            Assert.Equal(TimeBomb.EndText, bomb.TimeBombe.text);
            Assert.False(bomb.sprite!.enabled);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, bomb.rb!.constraints);
        }

        [Theory]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void A_shown_or_missing_cover_leaves_the_time_bomb_frozen_and_gone_off_without_a_blast(bool coverExists, bool logs)
        {
            using var w = new WeaponWorld();
            if (coverExists) new GameObject(TimeBomb.CoverName).AddComponent<SpriteRenderer>();
            TimeBomb bomb = Object.Instantiate(new TimeBombTemplate());
            w.Steps(1);
            // Setting the seconds to 0 and calling the countdown directly reaches its end without
            // waiting for the drawn time.
            bomb.timeToActivate = 0;
            bomb.Bommbedelay();
            Assert.True(bomb.explosion);
            Assert.False(bomb.Explosion!.activeSelf);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, bomb.rb!.constraints);
            // Only the missing cover is logged by name; a cover that is shown blocks the blast
            // silently.
            Assert.Equal(logs, w.Host.Log.Lines.Exists(l => l.Contains(TimeBomb.CoverName)));
        }
    }
}
