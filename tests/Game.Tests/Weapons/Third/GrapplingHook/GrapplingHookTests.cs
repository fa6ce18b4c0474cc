/*
 * Fires the grappling hook in a stepped physics world and checks its flight, catch, pull, rope and
 * return to rest. HookRig builds the world, the sandbox and the equipped launcher, and the tests
 * then fire a flick, advance a number of steps and read the state left on the launcher and the
 * shot. Nothing moves between calls, so step counts are exact and several tests pin the very step
 * in which a state changes. The rig also sets a static sound source, so each test must dispose its
 * rig.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.GrapplingHook;
using Xunit;

namespace Game.Tests.Weapons.Third.GrapplingHook
{
    /// <summary>The weapon sandbox with the hook on the wielder (first hand unless told), the dummy out of the way behind it.</summary>
    public sealed class HookRig : IDisposable
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly GrappinCont Cont;
        public readonly GrappinShot Shot;

        public HookRig(int slot = 0, int team = 0, int dummyTeam = 1, bool wall = true, Vector2? dummyAt = null)
        {
            World = new WeaponWorld(7);
            // A static field, so it outlives the rig unless Dispose clears it.
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(team, dummyTeam, dummyAt: dummyAt ?? new Vector2(-25f, 1.5f), wall: wall);
            Cont = Box.Equip<GrappinCont>(new GrapplingHookTemplate(), slot)!;
            Shot = Cont.LaunchGrappin!;
            // These two steps are spent before a test gets the rig, so flight and hold counts in
            // the tests start from the later call to Fire.
            World.Steps(2);
        }

        public Rigidbody2D Hook => Shot.rbShotGrappin!;

        public void Fire(Vector2 flick)
        {
            // activePower takes no direction, so the flick must be on the wielder before the call;
            // in the other order the shot would go out with an earlier direction.
            Box.Wielder.dirPower = flick;
            Cont.activePower(0, Cont.numTeam);
        }

        /// <summary>Steps until <paramref name="until"/> holds or <paramref name="max"/> steps have run; the steps taken.</summary>
        public int StepUntil(Func<bool> until, int max = 200)
        {
            // The step comes before the check, so a condition that already holds still costs one
            // step and returns 1.
            for (int i = 1; i <= max; i++)
            {
                World.Steps(1);
                if (until()) return i;
            }
            // Marks a timeout. The smallest success is 1, so callers that test for above 0 and
            // those that test for at least 0 both reject it.
            return -1;
        }

        public static GameObject Prop(string name, Vector2 at, string tag, int layer)
        {
            var go = new GameObject(name) { tag = tag, layer = layer };
            go.transform.position = new Vector3(at.x, at.y, 0f);
            // The box is centred on the given point: a prop at (5, 2) spans x 4.5 to 5.5 and y -1
            // to 5, tall enough to stand across a nearly level shot.
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 6f);
            return go;
        }

        public void Dispose()
        {
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }

    public class GrapplingHookTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0.1f);

        [Fact]
        public void The_launcher_is_welded_to_its_limb_with_the_hook_at_rest_and_both_contacts_on_the_team()
        {
            using var rig = new HookRig(team: 2);
            Assert.Same(rig.Box.Wielder.mainsR[0], rig.Cont.fj!.connectedBody);
            Assert.True(rig.Shot.isGrab);
            Assert.Equal(Layers.Striking(2), rig.Cont.gameObject.layer);
            Assert.Equal(Layers.Ability(2), rig.Shot.gameObject.layer);
            // A missing contact would throw here, so the loop also demands that both entries are
            // filled.
            foreach (CollisionWeapon? hit in rig.Cont.contacts) Assert.Equal(2, hit!.teamEffect);
            Assert.Equal(RigidbodyConstraints2D.None, rig.Cont.Rb!.constraints);
            Assert.True(GrapplingHookTemplate.Pull < 0f);
        }

        /// <summary>
        /// The first case catches the sandbox wall, the second an enemy blade put in front of it,
        /// and each has its own hold length.
        /// </summary>
        [Theory]
        [InlineData(false, GrappinShot.HoldSteps)]
        [InlineData(true, GrappinShot.HoldStepsOnWeapon)]
        public void A_caught_hook_draws_the_hand_reels_from_its_hold_step_and_rests_ready_within_reach(bool enemyWeapon, int hold)
        {
            using var rig = new HookRig();
            if (enemyWeapon) HookRig.Prop("EnemyBlade", new Vector2(5f, 2f), Tags.Weapon, Layers.Striking(1));
            Vector2 handBefore = rig.Box.Wielder.mainsR[0].position;
            rig.Fire(Right);
            Assert.False(rig.Shot.isGrab);
            Assert.True(rig.StepUntil(() => rig.Shot.Contact) > 0);
            // StepUntil stops in the step that sets Contact, so the hold counter is read before
            // any of it is spent.
            Assert.Equal(hold, rig.Shot.timeReturnGrab);
            Assert.Equal(Layers.Striking(0), rig.Shot.gameObject.layer);
            Assert.Equal(0f, rig.Hook.gravityScale);
            float caughtAt = rig.Hook.position.x;
            // The blade's near face is at x 4.5, so a catch there falls between 3.5 and 5; a hook
            // that passed it would reach the wall range of 7.5 to 9 and fail.
            Assert.InRange(caughtAt, enemyWeapon ? 3.5f : 7.5f, enemyWeapon ? 5f : 9f);

            // Pins the hold from both sides: one step short the reel must not have begun, and the
            // next step must begin it.
            rig.World.Steps(hold - 1);
            Assert.False(rig.Shot.BGrabReturn);
            rig.World.Steps(1);
            // Either flag will do, since the hook may already be at rest by the end of that step.
            Assert.True(rig.Shot.BGrabReturn || rig.Shot.isGrab);
            Assert.True(rig.Box.Wielder.mainsR[0].position.x > handBefore.x + 1f, "the hand is drawn along the rope");

            Assert.True(rig.StepUntil(() => rig.Shot.isGrab, 400) >= 0);
            Assert.True(rig.Shot.Distance < GrappinShot.ReachedSqr);
            Assert.Equal(0, rig.Cont.TimeAbilityActive);
            Assert.Equal(Layers.Ability(0), rig.Shot.gameObject.layer);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, rig.Hook.constraints);
            Assert.False(rig.Shot.filDuGrappin!.enabled);
        }

        [Fact]
        public void Lava_sends_the_hook_to_rest_in_the_contact_step_and_a_missed_hook_rests_at_flight_step_60()
        {
            // Without the wall, only the lava can end this flight early.
            using (var rig = new HookRig(wall: false))
            {
                HookRig.Prop("Lava", new Vector2(4f, 2f), Tags.Lava, Layers.Lava);
                rig.Fire(Right);
                Assert.True(rig.StepUntil(() => rig.Shot.isGrab) > 0);
                Assert.False(rig.Shot.Contact);
                Assert.True(rig.Hook.position.x < 4f);
                Assert.True(rig.Cont.TimeAbilityActive <= 0);
            }
            using (var rig = new HookRig(wall: false))
            {
                rig.Fire(new Vector2(0f, 1f));
                // One step before the limit the hook must still be out, and the next step must
                // bring it to rest, so a limit off by one in either direction fails.
                rig.World.Steps(GrappinShot.FlightSteps - 1);
                Assert.False(rig.Shot.isGrab);
                rig.World.Steps(1);
                Assert.True(rig.Shot.isGrab);
                Assert.Equal(0, rig.Cont.TimeAbilityActive);
            }
        }

        [Fact]
        public void Lava_layer_objects_and_lethal_pieces_are_never_caught()
        {
            using var rig = new HookRig();
            // Catches is asked directly, with no shot fired, so these props stand far below the
            // fighters. This one has a ground tag, and its lava layer must still rule it out.
            GameObject lavaGround = HookRig.Prop("LavaGround", new Vector2(0f, -20f), Tags.Ground, Layers.Lava);
            GameObject spikes = HookRig.Prop("Spikes", new Vector2(0f, -30f), Tags.Wall, Layers.Ground);
            spikes.AddComponent<endgame>();
            GameObject crate = HookRig.Prop("Crate", new Vector2(0f, -40f), Tags.Untagged, Layers.Loose);
            Assert.False(GrappinShot.Catches(lavaGround));
            Assert.False(GrappinShot.Catches(spikes));
            Assert.True(GrappinShot.Catches(crate));
            Assert.True(GrappinShot.Catches(rig.Box.Wall!));
        }

        [Fact]
        public void A_flick_while_the_hook_is_out_only_sounds_and_restarts_the_cooldown()
        {
            using var rig = new HookRig(wall: false);
            rig.Fire(new Vector2(0f, 1f));
            rig.World.Steps(10);
            int flightLeft = rig.Shot.timeGrab;
            Vector2 hookAt = rig.Hook.position;
            // Cleared by hand, so that the full cooldown found below can only come from the second
            // flick.
            rig.Cont.TimeAbilityActive = 0;
            rig.Fire(new Vector2(-1f, 0f));
            Assert.Equal(GrapplingHookTemplate.Cooldown, rig.Cont.TimeAbilityActive);
            // A relaunch would have reset the flight counter; an unchanged value shows that the
            // first flight goes on.
            Assert.Equal(flightLeft, rig.Shot.timeGrab);
            rig.World.Steps(1);
            Assert.True(rig.Hook.position.y > hookAt.y, "the hook flies on up");
        }

        [Fact]
        public void The_rope_runs_from_the_hook_to_the_launcher_mouth_every_frame()
        {
            using var rig = new HookRig(wall: false);
            rig.Fire(new Vector2(0f, 1f));
            for (int i = 0; i < 5; i++)
            {
                rig.World.Steps(3);
                LineRenderer rope = rig.Shot.filDuGrappin!;
                Vector3 hook = rig.Hook.transform.position, mouth = rig.Shot.BaseGrappin!.position;
                Assert.True(rope.enabled);
                // Only x and y follow the hook; z is replaced by the fixed rope depth, and the
                // same holds for the mouth end.
                Assert.Equal(new Vector3(hook.x, hook.y, GrappinShot.RopeZ), rope.GetPosition(0));
                Assert.Equal(new Vector3(mouth.x, mouth.y, GrappinShot.RopeZ), rope.GetPosition(1));
            }
        }

        [Fact]
        public void On_a_foot_the_hook_launches_from_and_pulls_the_foot()
        {
            using var rig = new HookRig(slot: LimbSlots.FirstFoot);
            Rigidbody2D foot = rig.Box.Wielder.PiedsR[0];
            Assert.Same(foot, rig.Cont.rbAttached);
            Assert.True(rig.Box.Wielder.pied1eq);
            float before = foot.position.x;
            rig.Fire(new Vector2(1f, 0.3f));
            Assert.True(rig.StepUntil(() => rig.Shot.Contact) > 0);
            rig.World.Steps(20);
            Assert.True(foot.position.x > before + 1f);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void A_teammate_in_the_way_is_neither_caught_nor_hurt(int team)
        {
            // The teammate stands at x 3, between the launcher and the wall, so a catch beyond x 7
            // proves that the hook went through it.
            using var rig = new HookRig(team: team, dummyTeam: team, dummyAt: new Vector2(3f, 1.5f));
            var hp = rig.Box.Dummy.GetComponent<HingeBrawl.Fighters.CharHP>()!;
            float before = hp.Hp;
            rig.Fire(Right);
            Assert.True(rig.StepUntil(() => rig.Shot.Contact) > 0);
            Assert.True(rig.Hook.position.x > 7f, "caught on the wall behind the teammate");
            Assert.Equal(before, hp.Hp);
        }
    }
}
