/*
 * Checks how a redPower shot ends: how many steps pass after a contact, what a relaunch starts
 * from and what the burst does. A test opens a WeaponWorld, has Shot build a surface with a shot
 * moving down onto it, sets flags on the redPower and calls StepsToEnd, which steps the world
 * until the shot's object is inactive. TimeDestroy links them: a value above zero tells StepsToEnd
 * that the contact has happened, so it must be zero when that call begins.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Parts;
using Xunit;

namespace Game.Tests.Weapons.Parts
{
    public class redPowerTests
    {
        /// <summary>A shot dropping onto a surface a little below it, its burst a hidden child.</summary>
        static (redPower end, Rigidbody2D shot, ParticleSystem burst) Shot(WeaponWorld w, string surfaceTag, int surfaceLayer)
        {
            var surface = new GameObject("Surface") { tag = surfaceTag, layer = surfaceLayer };
            // Centred at y -1 and 1 high, the surface has its top at -0.5. The shot's circle of
            // radius 0.1 starts at the origin, which leaves a gap of 0.4.
            surface.transform.position = new Vector3(0f, -1f, 0f);
            surface.AddComponent<BoxCollider2D>().size = new Vector2(10f, 1f);
            if (surfaceTag == Tags.Weapon) surface.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;

            var go = new GameObject("Shot") { tag = Tags.Weapon, layer = Layers.AbilityBlue };
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().radius = 0.1f;
            var burstGo = new GameObject("Burst");
            burstGo.transform.SetParent(go.transform, false);
            var burst = burstGo.AddComponent<ParticleSystem>();
            burstGo.AddComponent<DestroyInTime>().timeToDesactive = 10;
            burstGo.SetActive(false);
            var end = go.AddComponent<redPower>();
            end.shootExplosion = burst;
            // shootExplosion can be assigned only once the component exists, so the object is
            // switched off and on to activate it again with the burst known.
            go.SetActive(false);
            go.SetActive(true);
            rb.velocity = new Vector2(0f, -10f);
            return (end, rb, burst);
        }

        /// <summary>Steps until the first contact has started the countdown; then the steps until the shot is gone.</summary>
        static int StepsToEnd(WeaponWorld w, redPower end, System.Action? afterContact = null)
        {
            // A shot that vanishes in the contact step itself leaves this loop through activeSelf,
            // without a running countdown. The limit of 50 turns a miss into the failure below
            // instead of an endless loop.
            for (int i = 0; i < 50 && end.TimeDestroy <= 0 && end.gameObject.activeSelf; i++) w.Steps(1);
            Assert.True(end.TimeDestroy > 0 || !end.gameObject.activeSelf, "the shot never touched the surface");
            afterContact?.Invoke();
            int n = 0;
            // The contact step is not counted, so a shot that is already inactive gives 0. One
            // that never ends gives 20, which matches no expected count.
            while (end.gameObject.activeSelf && n < 20) { w.Steps(1); n++; }
            return n;
        }

        [Theory]
        [InlineData(false, Tags.Ground, Layers.Ground, 4)]
        [InlineData(false, Tags.Weapon, Layers.WeaponRed, 3)]
        [InlineData(true, Tags.Weapon, Layers.WeaponRed, 1)]
        [InlineData(true, Tags.Ground, Layers.Ground, 1)]
        public void A_shot_ends_in_the_4th_step_after_a_contact_the_3rd_after_a_weapon_and_the_1st_when_it_ends_at_once(bool instant, string tag, int layer, int steps)
        {
            using var w = new WeaponWorld();
            var (end, _, _) = Shot(w, tag, layer);
            end.InstantDestroy = instant;
            Assert.Equal(steps, StepsToEnd(w, end));
        }

        [Fact]
        public void A_second_contact_does_not_restart_the_countdown_and_a_relaunch_starts_afresh()
        {
            using var w = new WeaponWorld();
            var (end, shot, _) = Shot(w, Tags.Ground, Layers.Ground);
            // Thrown back onto the surface after the first contact: the countdown runs on.
            Assert.Equal(4, StepsToEnd(w, end, () => shot.velocity = new Vector2(0f, -10f)));
            // No step runs before the check, so activation alone has to bring TimeDestroy back to
            // 0.
            end.gameObject.SetActive(true);
            Assert.Equal(0, end.TimeDestroy);
        }

        [Fact]
        public void The_burst_shows_red_at_scale_2_where_the_shot_ended_stays_put_and_hides_itself()
        {
            using var w = new WeaponWorld();
            var (end, shot, burst) = Shot(w, Tags.Ground, Layers.Ground);
            // A child would be hidden together with the shot, so the burst must have no parent
            // before the shot ends.
            Assert.Null(burst.transform.parent);
            StepsToEnd(w, end);
            Assert.True(burst.gameObject.activeSelf);
            Assert.Equal(new Color(1f, 0f, 0f, 1f), burst.main.startColor.color);
            Assert.Equal(2f, burst.transform.localScale.x, 4);
            Assert.Equal(shot.transform.position.x, burst.transform.position.x, 3);
            Assert.Equal(shot.transform.position.y, burst.transform.position.y, 3);
            Vector3 at = burst.transform.position;

            // Relaunched while its last burst still shows: the next end shows none and the old one does not move.
            shot.transform.position = new Vector3(3f, 0.5f, 0f);
            // The relaunch at x 3 is still above the surface, which spans -5 to 5. A burst moved
            // to the second end would be near x 3 instead of at the saved position.
            end.gameObject.SetActive(true);
            shot.velocity = new Vector2(0f, -10f);
            StepsToEnd(w, end);
            Assert.Equal(at.x, burst.transform.position.x, 3);
            // Twelve steps outlast the burst's timeToDesactive of 10.
            w.Steps(12);
            Assert.False(burst.gameObject.activeSelf);
        }

        [Theory]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void A_surface_shot_vanishes_at_once_and_a_violet_one_ends_without_a_burst(bool xTimeShot, bool violet)
        {
            using var w = new WeaponWorld();
            var (end, _, burst) = Shot(w, Tags.Wall, Layers.Ground);
            end.xTimeShot = xTimeShot;
            end.IsViolet = violet;
            int steps = StepsToEnd(w, end);
            // With xTimeShot the shot is gone in the contact step, hence 0; violet keeps the usual
            // 4 steps and loses only the burst.
            Assert.Equal(xTimeShot ? 0 : 4, steps);
            Assert.False(burst.gameObject.activeSelf);
        }
    }
}
