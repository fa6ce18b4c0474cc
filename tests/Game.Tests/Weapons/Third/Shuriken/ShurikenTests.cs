/*
 * Tests the shuriken's cycle of three throws and a dash, the cloak that goes with the dash, and
 * whom the stars strike. ShurikenRig owns the world, the sandbox and the equipped weapon, and its
 * Fire method turns a flick of the stick into one release. Tests that need the dash at once set
 * AbilityActive to DashTurn before firing. The rig also fills a static sound source, so it has to
 * be disposed to leave nothing behind for later tests.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Shuriken;
using Xunit;

namespace Game.Tests.Weapons.Third.Shuriken
{
    /// <summary>The weapon sandbox with the shuriken in the wielder's first hand.</summary>
    public sealed class ShurikenRig : IDisposable
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly ShurikenCont Cont;

        public ShurikenRig(int team = 0, int dummyTeam = 1, Vector2? dummyAt = null)
        {
            World = new WeaponWorld(11);
            // The sound source is static and shared, so it is set before the weapon is equipped
            // and cleared again in Dispose.
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(team, dummyTeam, dummyAt: dummyAt ?? new Vector2(-25f, 1.5f));
            Cont = Box.Equip<ShurikenCont>(new ShurikenTemplate())!;
            World.Steps(2);
        }

        public FireDash Dash => Cont.FireDash!;
        /// <summary>
        /// The cast holds only while Launch is an InstanteProjectil; another launcher type would
        /// throw here.
        /// </summary>
        public InstanteProjectil Throw => (InstanteProjectil)Cont.Launch!;

        /// <summary>Makes the weapon ready, flicks the stick along <paramref name="flick"/> and releases it; the step after the release.</summary>
        public void Fire(Vector2 flick)
        {
            // Skips the start delay, which would otherwise hold back the first firing.
            Cont.StartGame = 0;
            if (Cont.TimeAbilityActive > 0) Cont.TimeAbilityActive = 1;
            // The cooldown was cut to 1 rather than 0, so this step counts it down to 0 and the
            // weapon passes through its normal ready step.
            World.Steps(1);
            Box.Stick.Flick(flick, 2);
            // Two steps cover the flick and the third sees the stick released, which is what
            // fires.
            World.Steps(3);
        }

        public void Dispose()
        {
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }

    public class ShurikenTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        [Fact]
        public void Releases_run_throw_throw_throw_dash_throw_and_the_held_star_hides_from_the_third_throw_until_after_the_dash()
        {
            using var rig = new ShurikenRig();
            Assert.True(rig.Cont.indic[0]!.activeSelf);
            Assert.False(rig.Cont.indic[1]!.activeSelf);
            var kinds = new List<string>();
            var starShown = new List<bool>();
            for (int firing = 1; firing <= 5; firing++)
            {
                // A dash counts only if it began in this firing, so one still running from before
                // cannot be mistaken for a new one.
                bool dashBefore = rig.Dash.enabled;
                rig.Fire(Right);
                kinds.Add(rig.Dash.enabled && !dashBefore ? "dash" : rig.Throw.LastLaunched is not null && rig.Throw.enabled ? "throw" : "?");
                // Through the cooldown to the ready step: the held star and the indicators show what comes next.
                rig.Cont.TimeAbilityActive = 1;
                // Records the star right after the ready step, when the weapon already shows what
                // the next release will do.
                rig.World.Steps(1);
                starShown.Add(rig.Cont.spBase!.enabled);
                // Three throws are spent and the dash is next, so the first indicator gives way to
                // the second.
                if (firing == 3)
                {
                    Assert.False(rig.Cont.indic[0]!.activeSelf);
                    Assert.True(rig.Cont.indic[1]!.activeSelf);
                }
                // Outlasts a whole dash, so the next firing starts with the dash switched off.
                rig.World.Steps(WeaponTuning.ShurikenDashSteps + 2);
            }
            Assert.Equal(new[] { "throw", "throw", "throw", "dash", "throw" }, kinds);
            // Shown after throws 1 and 2, hidden through the ready step after throw 3, back after the dash.
            Assert.Equal(new[] { true, true, false, true, true }, starShown);
            // The count starts over after the dash, and the fifth release was the first throw of a
            // new round, which leaves it at 1.
            Assert.Equal(1, rig.Cont.AbilityActive);
        }

        [Fact]
        public void A_throw_sends_a_star_along_the_flick_and_only_three_fly_at_once()
        {
            using var rig = new ShurikenRig();
            rig.Fire(Right);
            Rigidbody2D star = rig.Throw.LastLaunched!;
            Assert.True(star.velocity.x > 10f, "along the flick: " + star.velocity);
            // Stars come from a pool of fixed size, and its length is what limits how many can
            // fly.
            Assert.Equal(WeaponTuning.ShurikenPool, rig.Throw.bullets.Length);
        }

        /// <summary>
        /// Collects everything below the fighter, held weapon included, so callers must separate
        /// the two with InWeapon. The lists are kept and reused, which lets saved values be matched
        /// to parts by index.
        /// </summary>
        static (List<SpriteRenderer> sprites, List<Rigidbody2D> bodies) FighterParts(PlayerDirection pd)
        {
            var sprites = new List<SpriteRenderer>();
            var bodies = new List<Rigidbody2D>();
            pd.GetComponentsInChildren(sprites);
            pd.GetComponentsInChildren(bodies);
            return (sprites, bodies);
        }

        /// <summary>
        /// Looks for a weapon on the component's own object and on its ancestors, so nested weapon
        /// parts count too.
        /// </summary>
        static bool InWeapon(Component c) => c.GetComponentInParent<WEAPON_CLASS>() is not null;

        [Fact]
        public void The_dash_cloaks_the_fighter_but_not_its_weapon_and_restores_each_saved_layer_and_alpha()
        {
            using var rig = new ShurikenRig();
            var (sprites, bodies) = FighterParts(rig.Box.Wielder);
            // A frame at 0.85 and a part on a layer of its own must come back as they were, not as the team's defaults.
            SpriteRenderer frame = sprites.Find(s => !InWeapon(s))!;
            frame.color = new Color(frame.color.r, frame.color.g, frame.color.b, 0.85f);
            Rigidbody2D odd = bodies.Find(b => !InWeapon(b) && b != rig.Box.Wielder.AvanceCorps)!;
            odd.gameObject.layer = Layers.Loose;
            // Taken after the two odd values are set, so 0.85 and the loose layer are part of what
            // must come back.
            var alphas = sprites.ConvertAll(s => s.color.a);
            var layers = bodies.ConvertAll(b => b.gameObject.layer);

            // Jumps straight to the dash turn instead of spending three throws first.
            rig.Cont.AbilityActive = ShurikenCont.DashTurn;
            rig.Fire(Right);
            Assert.True(rig.Dash.enabled);
            Assert.Equal(FireDash.DashSteering, rig.Cont.maniment);
            Assert.False(rig.Dash.cc!.enabled);
            Assert.True(rig.Dash.bullets!.activeSelf);
            // The fighter's own sprites go fully transparent while the weapon's keep the alpha
            // they had.
            for (int i = 0; i < sprites.Count; i++)
                Assert.Equal(InWeapon(sprites[i]) ? alphas[i] : 0f, sprites[i].color.a);
            for (int i = 0; i < bodies.Count; i++)
                Assert.Equal(InWeapon(bodies[i]) ? layers[i] : Layers.Neutral, bodies[i].gameObject.layer);

            // Fire has already run part of the dash, so this many further steps carry it past its
            // end.
            rig.World.Steps(WeaponTuning.ShurikenDashSteps);
            Assert.False(rig.Dash.enabled);
            for (int i = 0; i < sprites.Count; i++) Assert.Equal(alphas[i], sprites[i].color.a);
            for (int i = 0; i < bodies.Count; i++) Assert.Equal(layers[i], bodies[i].gameObject.layer);
            Assert.True(rig.Dash.cc!.enabled);
            Assert.False(rig.Dash.bullets!.activeSelf);
            Assert.Equal(FireDash.AfterSteering, rig.Cont.maniment);
        }

        [Fact]
        public void The_dash_carries_the_fighter_along_the_aim_held_now_from_the_next_step()
        {
            using var rig = new ShurikenRig();
            rig.Cont.AbilityActive = ShurikenCont.DashTurn;
            Rigidbody2D pelvis = rig.Box.Wielder.AvanceCorps!, star = rig.Cont.rbShuriken!;
            Vector2 start = pelvis.position;
            rig.Fire(Right);
            rig.World.Steps(18);
            Assert.True(pelvis.position.x > start.x + 2f, "dashed right: " + (pelvis.position - start));
            float vy = star.velocity.y;
            // The aim changes in mid-dash with no new firing. A gain of more than 5 in vertical
            // speed within one step shows that the dash reads dirPower as it goes, not only at the
            // start.
            rig.Box.Wielder.dirPower = new Vector2(0f, 1f);
            rig.World.Steps(1);
            Assert.True(star.velocity.y > vy + 5f, "turned up in the next step: " + vy + " → " + star.velocity.y);
        }

        [Fact]
        public void An_enemy_blade_passes_through_a_dashing_fighter()
        {
            using var rig = new ShurikenRig();
            rig.Cont.AbilityActive = ShurikenCont.DashTurn;
            Rigidbody2D pelvis = rig.Box.Wielder.AvanceCorps!;
            var blade = WeaponWorld.Body("EnemyBlade", Tags.Weapon, Layers.Striking(1));
            blade.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 3f);
            rig.Fire(new Vector2(0f, 0.001f));
            // Placed only after firing, relative to where the pelvis is now. At speed 30 and 0.02
            // seconds a step, 12 steps cover about 7.2 units, well over the 3 to the pelvis and
            // the 1 demanded beyond it.
            blade.position = pelvis.position + new Vector2(-3f, 0f);
            blade.velocity = new Vector2(30f, 0f);
            rig.World.Steps(12);
            Assert.True(blade.position.x > pelvis.position.x + 1f, "the blade went through");
        }

        [Fact]
        public void A_dash_with_no_fighter_above_it_cloaks_nothing_and_still_dashes()
        {
            using var world = new WeaponWorld(3);
            PlayerDirection owner = world.Owner();
            ShurikenCont cont = Engine.Core.Object.Instantiate(new ShurikenTemplate());
            // Sets the weapon up by hand instead of through the sandbox, so the dash finds no
            // fighter among its parents and has nothing to cloak.
            cont.InitWeapon(owner.mainsR[0], 0, owner, 0, 0);
            owner.dirPower = new Vector2(1f, 0f);
            cont.AbilityActive = ShurikenCont.DashTurn;
            cont.activePower(cont.AbilityActive, 0);
            world.Steps(3);
            Assert.True(cont.FireDash!.enabled);
            Assert.False(cont.FireDash.Cloaked);
            // The star must still pick up speed along the aim, so the dash itself does not depend
            // on the cloak.
            Assert.True(cont.rbShuriken!.velocity.x > 1f);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void Stars_pass_a_teammate_unhurt_and_strike_an_enemy(int team)
        {
            // The teammate stands at x = 1.5 and the enemy at x = 6 on the same line, so a star
            // has to pass the first to reach the second.
            using var rig = new ShurikenRig(team: team, dummyTeam: team, dummyAt: new Vector2(1.5f, 1.5f));
            PlayerDirection enemy = rig.Box.AddFighter(new Vector2(6f, 1.5f), (team + 1) % 4, 2);
            var mate = rig.Box.Dummy.GetComponent<CharHP>()!;
            var foe = enemy.GetComponent<CharHP>()!;
            float mateBefore = mate.Hp, foeBefore = foe.Hp;
            // Three firings are all throws; the fourth would be the dash.
            for (int i = 0; i < 3; i++)
            {
                rig.Fire(new Vector2(1f, 0.05f));
                rig.World.Steps(20);
            }
            Assert.Equal(mateBefore, mate.Hp);
            Assert.True(foe.Hp < foeBefore, "the stars strike the enemy");
        }
    }
}
