/*
 * Exercises the hover-board through its cycle of held, mounting, riding and returning. Fire sends
 * a release through the controller: from held it starts a mount and a pulse, while riding it
 * throws the board back to the hand. Two flags tell the states apart: stance is the side the board
 * is on or heading for, and Stance.enabled means the switch is still running, so riding is stance
 * without a running switch. Tests often overwrite the board's position or energy between steps to
 * force one branch, and must repeat that each step where physics would undo it.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Hoverboard;
using Xunit;

namespace Game.Tests.Weapons.Third.Hoverboard
{
    /// <summary>The weapon sandbox with the hover-board in the wielder's hands.</summary>
    public sealed class HoverboardRig : WeaponRig<overBoardCont>
    {
        /// <summary>
        /// The dummy is on team 1, or on team 0 when the wielder has team 1, so it is an enemy in
        /// every case, and it stands far off at x = 25.
        /// </summary>
        public HoverboardRig(int team = 0, Action<WeaponSandbox>? beforeEquip = null)
            : base(45, new HoverboardTemplate(), LimbSlots.FirstHand, team, team == 1 ? 0 : 1, new Vector2(25f, 1.5f), beforeEquip)
        {
            // With a hand already taken the board destroys itself while being equipped, so there
            // may be nothing to settle here and a caller must not rely on Cont then.
            if (Cont is not null && Cont.Exists()) Steps(2);
        }

        public PlayerDirection Rider => Box.Wielder;
        public Rigidbody2D Board => Cont.rbBoard!;
        public overBoardStance Stance => Cont.StanceSwitch!;
        public InstanteProjectil Pulse => (InstanteProjectil)Cont.Abilities[0]!;

        /// <summary>
        /// The same call mounts, pulses or throws depending on the board's state, so callers have
        /// to know that state. The aim goes in first because the release reads it.
        /// </summary>
        public void Fire(Vector2 aim)
        {
            Rider.dirPower = aim;
            Cont.activePower(0, Cont.numTeam);
        }

        /// <summary>Fires from held and steps until the board is under the feet (or the stance gives up).</summary>
        public void Mount(Vector2 aim)
        {
            Fire(aim);
            // The bound lies just past the stance's own time limit, so a switch that hangs ends
            // the loop and not the test run. Callers check stance afterwards to learn whether the
            // mount succeeded.
            for (int i = 0; i < WeaponTuning.HoverboardStanceSteps + 5 && Stance.enabled; i++) Steps(1);
        }
    }

    public class HoverboardTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        [Fact]
        public void The_held_board_fills_its_store_in_286_steps_and_holds_it_while_a_mount_runs()
        {
            using var rig = new HoverboardRig();
            overBoardCont b = rig.Cont;
            b.energy = 0f;
            // The two checks pin the gain per step between about 1/286 and 1/285: 0.0035 would
            // fit, giving 0.9975 after 285 steps and 1.001 after 286. The three further steps show
            // that the store is capped at 1.
            rig.Steps(285);
            Assert.True(b.energy < 1f, "285 steps: " + b.energy);
            rig.Steps(1);
            Assert.True(b.energy >= 0.9999f, "286 steps: " + b.energy);
            rig.Steps(3);
            Assert.Equal(1f, b.energy, 2);

            b.energy = 0.5f;
            rig.Fire(Right);
            Assert.True(rig.Stance.enabled);
            rig.Steps(1);
            // Exact equality is meant: while the switch runs the store is neither filled nor
            // drained.
            Assert.Equal(0.5f, b.energy);
        }

        [Fact]
        public void A_mount_joins_both_feet_with_the_riding_values_and_the_return_gives_the_held_board_back()
        {
            using var rig = new HoverboardRig();
            overBoardCont b = rig.Cont;
            PlayerDirection pd = rig.Rider;
            HingeJoint2D knee = pd.PiedsR[0].GetComponent<HingeJoint2D>()!;
            // Limits, use flag and contact values are all noted before the mount, since the mount
            // overwrites them and the return has to restore these and not some fixed defaults.
            JointAngleLimits2D kneeBefore = knee.limits;
            bool kneeUsed = knee.useLimits;
            float[] held = { b.colWeap!.DAMAGE, b.colWeap.chocpowerWeapon, b.colWeap.chocpowerTete, b.colWeap.chocpowerMember, b.colWeap.chocpowerSmallMember };
            int striking = b.gameObject.layer;

            rig.Mount(Right);
            Assert.True(b.stance);
            Assert.False(rig.Stance.enabled);
            Assert.Same(pd.PiedsR[0], b.hj[0]!.connectedBody);
            Assert.Same(pd.PiedsR[1], b.hj[1]!.connectedBody);
            Assert.True(b.hj[0]!.enabled && b.hj[1]!.enabled);
            Assert.Equal(overBoardStance.RidingMass, rig.Board.mass);
            // The order must match the held array above: damage first, then the shock against
            // weapon, head, limb and small limb.
            Assert.Equal(new[] { 0.08f, 11f, 60f, 60f, 60f }, new[] { b.colWeap.DAMAGE, b.colWeap.chocpowerWeapon, b.colWeap.chocpowerTete, b.colWeap.chocpowerMember, b.colWeap.chocpowerSmallMember });
            Assert.Equal(Layers.Ability(0), b.gameObject.layer);
            // The body and leg drivers are switched off while riding, so that walking does not
            // work against the board.
            Assert.All(pd.corps, c => Assert.False(c.enabled));
            Assert.True(b.droite);
            Assert.True(b.jet!.gameObject.activeSelf);
            Assert.Equal(0f, knee.limits.max);

            rig.Steps(10);
            rig.Fire(Right);
            // The throw takes effect in two parts. Stance, foot joints and layer change within the
            // call, whereas mass, contact values, hand joint and the rider's drivers come back
            // when the board is caught.
            Assert.False(b.stance);
            Assert.False(b.hj[0]!.enabled);
            Assert.Equal(striking, b.gameObject.layer);
            for (int i = 0; i < WeaponTuning.HoverboardStanceSteps && rig.Stance.enabled; i++) rig.Steps(1);
            Assert.False(rig.Stance.enabled);
            Assert.True(b.hj[0]!.enabled);
            Assert.Same(pd.mainsR[0], b.hj[0]!.connectedBody);
            // After a return one hand holds the board. This differs from a mount that gave up,
            // which leaves both hand joints on.
            Assert.False(b.hj[1]!.enabled);
            Assert.Equal(overBoardStance.HeldMass, rig.Board.mass);
            Assert.Equal(held, new[] { b.colWeap.DAMAGE, b.colWeap.chocpowerWeapon, b.colWeap.chocpowerTete, b.colWeap.chocpowerMember, b.colWeap.chocpowerSmallMember });
            Assert.All(pd.corps, c => Assert.True(c.enabled));
            Assert.All(pd.jambes, l => Assert.True(l.enabled));
            // The knees walk again with the limits they had before the mount.
            Assert.Equal(kneeBefore.min, knee.limits.min);
            Assert.Equal(kneeBefore.max, knee.limits.max);
            Assert.Equal(kneeUsed, knee.useLimits);
            Assert.Null(b.rbGrab);
            Assert.True(b.droite);
        }

        [Fact]
        public void Releases_mount_and_pulse_from_held_only_throw_while_riding_and_only_pulse_again_mid_mount()
        {
            using var rig = new HoverboardRig();
            overBoardCont b = rig.Cont;
            rig.Fire(Right);
            Assert.True(b.stance);
            Assert.True(rig.Stance.enabled);
            Assert.True(rig.Pulse.enabled);
            Rigidbody2D pulse = rig.Pulse.LastLaunched!;
            Assert.True(pulse.gameObject.activeSelf);

            // Mid-mount: no switch, and the pulse, still showing, is placed again where the board now is.
            rig.Steps(1);
            // Lifting the board by 3 makes a pulse placed afresh distinguishable from one left
            // where it first started.
            rig.Board.position += new Vector2(0f, 3f);
            rig.Steps(1);
            Vector3 muzzle = rig.Board.transform.position;
            rig.Fire(Right);
            Assert.True(b.stance);
            Assert.True(rig.Stance.enabled);
            // The same body must be used again: the second release moves the pulse that is still
            // showing and launches no other.
            Assert.Same(pulse, rig.Pulse.LastLaunched);
            Assert.True(pulse.gameObject.activeSelf);
            Assert.Equal(muzzle.x, pulse.transform.position.x, 3);
            Assert.Equal(muzzle.y, pulse.transform.position.y, 3);

            for (int i = 0; i < WeaponTuning.HoverboardStanceSteps && rig.Stance.enabled; i++) rig.Steps(1);
            // The pulse has to run out first, otherwise its enabled flag would still be set from
            // the mount and say nothing about the throw.
            rig.Steps(WeaponTuning.HoverboardPulseSteps);
            Assert.False(rig.Pulse.enabled);
            rig.Fire(Right);
            Assert.False(b.stance);
            Assert.True(rig.Stance.enabled);
            Assert.False(rig.Pulse.enabled);
        }

        /// <summary>The store that, less one step's drain, is exactly <paramref name="after"/>.</summary>
        static float BeforeDrain(float after)
        {
            // In float arithmetic, adding Drain and taking it off again can miss the wanted value
            // by a rounding step. The loops move e by one representable number at a time until the
            // subtraction lands on it, which matters because the test stands right on the limit of
            // 0.05.
            float e = after + overBoardCont.Drain;
            while (e - overBoardCont.Drain > after) e = MathF.BitDecrement(e);
            while (e - overBoardCont.Drain < after) e = MathF.BitIncrement(e);
            return e;
        }

        [Theory]
        [InlineData(0.05f, false)]
        [InlineData(0.0501f, true)]
        public void The_thrust_and_the_jet_read_the_store_after_the_step_drain(float afterDrain, bool thrust)
        {
            using var rig = new HoverboardRig();
            rig.Mount(Right);
            Assert.True(rig.Cont.stance && !rig.Stance.enabled);
            // The limit itself gives no thrust: 0.05 left after the drain is too little and 0.0501
            // is enough. Were the store read before the drain, both cases would thrust.
            rig.Cont.energy = BeforeDrain(afterDrain);
            Vector2 before = rig.Rider.AvanceCorps!.velocity;
            rig.Steps(1);
            ParticleSystem jet = rig.Cont.ps!;
            Assert.Equal(thrust ? overBoardCont.JetOn : overBoardCont.JetOff, jet.main.startColor.color);
            Assert.Equal(thrust ? overBoardCont.JetOnLife : overBoardCont.JetOffLife, jet.main.startLifetime.constant);
            if (!thrust) return;
            // Without thrust the same step (same seed) leaves the pelvis slower along the aim.
            using var idle = new HoverboardRig();
            idle.Mount(Right);
            idle.Cont.energy = BeforeDrain(0.05f);
            idle.Steps(1);
            // Both riders took identical steps up to here, so the difference in speed is the
            // thrust alone and gravity and joint forces cancel out.
            Assert.True(rig.Rider.AvanceCorps.velocity.x > idle.Rider.AvanceCorps!.velocity.x + 0.05f,
                rig.Rider.AvanceCorps.velocity.x + " vs " + idle.Rider.AvanceCorps.velocity.x);
        }

        [Fact]
        public void A_normal_throw_is_caught_within_seven_and_a_spin_throw_flies_at_fifty_and_waits_past_step_twenty()
        {
            using (var rig = new HoverboardRig())
            {
                rig.Mount(Right);
                rig.Steps(5);
                rig.Fire(Right);
                Vector2 hand = rig.Rider.mainsR[0].position;
                // 2.5 from the hand is 6.25 squared, inside the catching range, so a single step
                // ends the return.
                rig.Board.position = hand + new Vector2(2.5f, 0f);
                rig.Steps(1);
                Assert.False(rig.Stance.enabled);
                Assert.True(rig.Cont.hj[0]!.enabled);
            }
            using (var rig = new HoverboardRig())
            {
                rig.Mount(Right);
                rig.Steps(5);
                // Trunk and head turning fast in opposite directions put the rider in the state in
                // which a release becomes a spin throw.
                rig.Rider.rb2!.angularVelocity = 500f;
                rig.Rider.tete!.angularVelocity = -500f;
                rig.Board.velocity = new Vector2(3f, 3f);
                rig.Fire(new Vector2(0f, 1f));
                Assert.True(rig.Stance.megaLauch);
                // The board's earlier (3, 3) must be gone: the throw sets the speed anew along the
                // aim, so x is 0 and y is the impulse divided by the mass.
                Assert.Equal(0f, rig.Board.velocity.x, 3);
                Assert.Equal(overBoardStance.SpinImpulse / rig.Board.mass, rig.Board.velocity.y, 2);
                for (int k = 1; k <= 20; k++)
                {
                    // The board is put back beside the hand before each step because it would fly
                    // off otherwise. It lies well within catching range for all twenty steps, so
                    // the waiting time is what holds the catch back; step 21 catches it.
                    rig.Board.position = rig.Rider.mainsR[0].position + new Vector2(1f, 0f);
                    rig.Steps(1);
                    Assert.True(rig.Stance.enabled, "caught at step " + k);
                }
                rig.Board.position = rig.Rider.mainsR[0].position + new Vector2(1f, 0f);
                rig.Steps(1);
                Assert.False(rig.Stance.enabled);
            }
        }

        [Fact]
        public void A_return_still_out_when_its_time_runs_out_snaps_the_board_to_the_hand()
        {
            using var rig = new HoverboardRig();
            rig.Mount(Right);
            rig.Steps(5);
            rig.Fire(Right);
            for (int i = 0; i < WeaponTuning.HoverboardStanceSteps + 5 && rig.Stance.enabled; i++)
            {
                // About 28 units from the hand and renewed each step, the board cannot come home
                // by itself, which leaves the time limit as the way out.
                rig.Board.position = rig.Rider.mainsR[0].position + new Vector2(20f, 20f);
                rig.Steps(1);
            }
            Assert.False(rig.Stance.enabled);
            Assert.True(rig.Cont.hj[0]!.enabled);
            Assert.Equal(overBoardStance.HeldMass, rig.Board.mass);
            // The joint alone would not prove the snap; the board must also be within 3 units of
            // the hand.
            Assert.True((rig.Board.position - rig.Rider.mainsR[0].position).sqrMagnitude < 9f);
        }

        [Fact]
        public void A_blocked_mount_gives_up_at_its_time_and_the_fighter_walks_again_or_attaches_if_the_board_is_close()
        {
            using (var rig = new HoverboardRig())
            {
                PlayerDirection pd = rig.Rider;
                HingeJoint2D knee = pd.PiedsR[1].GetComponent<HingeJoint2D>()!;
                JointAngleLimits2D before = knee.limits;
                rig.Fire(Right);
                // Caught behind a wall: the board never gets under the rider.
                for (int i = 0; i < WeaponTuning.HoverboardStanceSteps + 5 && rig.Stance.enabled; i++)
                {
                    // Held 12 above the pelvis, the board stays out of attaching range until the
                    // time is up, so the mount must be undone: stance falls back and both hand
                    // joints return.
                    rig.Board.position = pd.AvanceCorps!.position + new Vector2(0f, 12f);
                    rig.Steps(1);
                }
                Assert.False(rig.Stance.enabled);
                Assert.False(rig.Cont.stance);
                Assert.True(rig.Cont.hj[0]!.enabled && rig.Cont.hj[1]!.enabled);
                Assert.Same(pd.mainsR[1], rig.Cont.hj[1]!.connectedBody);
                Assert.All(pd.jambes, l => Assert.True(l.enabled));
                Assert.All(pd.corps, c => Assert.True(c.enabled));
                Assert.Equal(before.min, knee.limits.min);
                Assert.Equal(before.max, knee.limits.max);
                // The fighter gets time to find its feet before the walk is measured. Moving more
                // than 2 with the trunk above the pelvis shows that legs, body drivers and knees
                // work again.
                rig.Steps(60);
                float x = pd.AvanceCorps!.position.x;
                rig.Box.Stick.Hold(Right, 100);
                rig.Steps(100);
                Assert.True(pd.AvanceCorps.position.x > x + 2f, "walked " + (pd.AvanceCorps.position.x - x));
                Assert.True(pd.rb2!.position.y > pd.AvanceCorps.position.y, "still standing");
            }
            using (var rig = new HoverboardRig())
            {
                PlayerDirection pd = rig.Rider;
                rig.Fire(Right);
                // The legs are held crooked, but the board sits at its place under the rider.
                for (int i = 0; i < WeaponTuning.HoverboardStanceSteps + 5 && rig.Stance.enabled; i++)
                {
                    // Turning the thigh by 45 degrees before every step keeps the legs from lining
                    // up, the condition for an early attachment. With the board at its target, the
                    // time limit then has to choose attaching over giving up.
                    pd.JambesR[0].rotation = pd.AvanceCorps!.rotation + 45f;
                    rig.Board.position = rig.Stance.MountTarget(pd);
                    rig.Steps(1);
                    if (rig.Stance.enabled) Assert.True(rig.Stance.time > -1);
                }
                Assert.False(rig.Stance.enabled);
                Assert.True(rig.Cont.stance);
                Assert.Same(pd.PiedsR[0], rig.Cont.hj[0]!.connectedBody);
                // A time of 0 or less shows that the limit was reached; an early line-up would
                // have left some time over.
                Assert.True(rig.Stance.time <= 0, "attached by the time-out, not by the line-up");
            }
        }

        /// <summary>
        /// A real blocked mount: the held board passes through ground and walls, but an armoured block lies on a layer it
        /// meets. A ledge of one at the board's end holds it up, and a low roof (ground) keeps the fighter from rising
        /// to meet it, so the board never comes within reach of its place under the feet.
        /// </summary>
        [Theory]
        [InlineData(-4.3f, 0f)]
        [InlineData(-4.5f, 0.1f)]
        public void A_mount_held_up_by_an_armoured_ledge_under_a_low_roof_times_out_and_the_fighter_walks_away(float ledgeRight, float ledgeTop)
        {
            using var rig = new HoverboardRig(0, box =>
            {
                var ledge = new GameObject("ArmouredLedge") { tag = Tags.Ground, layer = EditorBlocks.PlayLayer(EditorBlocks.Armoured) };
                // The centre is set from the wanted edges: half of the width 3 and half of the
                // height 0.3 are taken off. For -4.3 and 0 the ledge spans x from -7.3 to -4.3 and
                // y from -0.3 to 0.
                ledge.transform.position = new Vector3(ledgeRight - 1.5f, ledgeTop - 0.15f, 0f);
                ledge.AddComponent<BoxCollider2D>().size = new Vector2(3f, 0.3f);
                var roof = new GameObject("LowRoof") { tag = Tags.Ground, layer = Layers.Ground };
                // A centre at 4.6 and a height of 1 put the underside of the roof at y = 4.1.
                roof.transform.position = new Vector3(WeaponSandbox.WielderAt.x, 4.6f, 0f);
                roof.AddComponent<BoxCollider2D>().size = new Vector2(12f, 1f);
            });
            // Without a collision between these two layers the ledge would hold nothing up and the
            // test would lose its point.
            Assert.True(Physics2D.GetLayerCollision(rig.Cont.gameObject.layer, EditorBlocks.PlayLayer(EditorBlocks.Armoured)));
            PlayerDirection pd = rig.Rider;
            rig.Steps(20);
            rig.Fire(Right);
            int steps = 0;
            for (; steps < WeaponTuning.HoverboardStanceSteps + 5 && rig.Stance.enabled; steps++)
            {
                rig.Steps(1);
                // The distance is checked while the switch still runs, because giving up takes the
                // board back to the hands.
                if (rig.Stance.enabled)
                    Assert.True((rig.Board.position - rig.Stance.MountTarget(pd)).sqrMagnitude >= overBoardStance.AttachRangeSquared, "the board got through at step " + steps);
            }
            // Ending near the full step count shows that the time limit finished the mount.
            Assert.True(steps >= WeaponTuning.HoverboardStanceSteps - 1, "ended at step " + steps);
            Assert.False(rig.Cont.stance);
            Assert.True(rig.Cont.hj[0]!.enabled && rig.Cont.hj[1]!.enabled);
            Assert.All(pd.jambes, l => Assert.True(l.enabled));
            Assert.All(pd.corps, c => Assert.True(c.enabled));
            rig.Steps(60);
            float x = pd.AvanceCorps!.position.x;
            rig.Box.Stick.Hold(Right, 100);
            rig.Steps(100);
            Assert.True(pd.AvanceCorps.position.x > x + 2f, "walked " + (pd.AvanceCorps.position.x - x));
            Assert.True(pd.rb2!.position.y > pd.AvanceCorps.position.y, "still standing");
        }

        [Fact]
        public void A_touched_body_is_carried_only_within_range_and_let_go_when_the_store_runs_out()
        {
            using var rig = new HoverboardRig();
            rig.Mount(Right);
            var go = new GameObject("Carried") { tag = Tags.Limb, layer = Layers.Effects };
            Rigidbody2D body = go.AddComponent<Rigidbody2D>();
            // Without gravity and drag the carry is the one thing that changes this body's
            // velocity, so the gain can be compared directly.
            body.gravityScale = 0f;
            body.drag = 0f;
            rig.Cont.Meet(go, body);
            Assert.True(rig.Cont.tG);
            Assert.Same(body, rig.Cont.rbGrab);

            // 1.5 away is 2.25 squared and inside the carrying range; 2.5 away is 6.25 squared and
            // outside it. Leaving the range stops the carry but does not by itself let go.
            body.position = rig.Board.position + new Vector2(0f, 1.5f);
            rig.Board.velocity = new Vector2(4f, 0f);
            Vector2 v = rig.Board.velocity;
            rig.Steps(1);
            Assert.Equal(overBoardCont.CarryShare * v.x, body.velocity.x, 2);

            body.velocity = Vector2.zero;
            body.position = rig.Board.position + new Vector2(0f, 2.5f);
            rig.Steps(1);
            Assert.Equal(0f, body.velocity.x, 4);

            // One more step of drain on so small a store ends the hold, and tG must drop although
            // the body was not moved.
            rig.Cont.energy = 0.011f;
            rig.Steps(1);
            Assert.False(rig.Cont.tG);
        }

        /// <summary>Reads the carried body's velocity and the board's before and after the weapons' step.</summary>
        [Engine.Core.ExecutionOrder(-10000)]
        public sealed class CarryBefore : Behaviour
        {
            public overBoardCont? Board;
            public Rigidbody2D? Seen;
            public Vector2 Velocity, BoardVelocity;

            protected override void FixedUpdate()
            {
                // Seen stays null unless the board holds a body at this moment, so a leftover
                // rbGrab without tG does not count.
                Seen = Board?.tG == true ? Board.rbGrab : null;
                Velocity = Seen?.velocity ?? Vector2.zero;
                BoardVelocity = Board?.rbBoard?.velocity ?? Vector2.zero;
            }
        }

        [Engine.Core.ExecutionOrder(10000)]
        public sealed class CarryAfter : Behaviour
        {
            public CarryBefore? Before;
            public Vector2 Gain;

            /// <summary>
            /// The gain is taken only if the board still holds the body seen before its step;
            /// otherwise two different bodies would be compared, and zero is reported.
            /// </summary>
            protected override void FixedUpdate() =>
                Gain = Before?.Seen is { } b && Before.Board?.rbGrab == b ? b.velocity - Before.Velocity : Vector2.zero;
        }

        [Fact]
        public void A_live_enemy_ridden_into_is_carried_by_a_quarter_of_the_board_speed_only_within_range()
        {
            using var rig = new HoverboardRig();
            PlayerDirection enemy = rig.Box.AddFighter(rig.Rider.AvanceCorps!.position + new Vector2(3.5f, 0f), 1, 2);
            var probe = new GameObject("CarryProbe");
            CarryBefore before = probe.AddComponent<CarryBefore>();
            CarryAfter after = probe.AddComponent<CarryAfter>();
            before.Board = rig.Cont;
            after.Before = before;
            rig.Mount(Right);
            rig.Cont.energy = 1f;
            rig.Box.Stick.Hold(Right, 400);
            int within = 0, beyond = 0;
            bool grabbed = false;
            for (int i = 0; i < 200 && (within < 3 || beyond < 3); i++)
            {
                // Writing the cooldown anew each step keeps it from running out, so the ability is
                // not ready and no release can throw the board during the ride.
                rig.Cont.TimeAbilityActive = 10;
                rig.Steps(1);
                // Steps without a grab, or with some other body held, are skipped and count
                // towards neither total.
                if (before.Seen is not { } body || !body.transform.IsChildOf(enemy.transform)) continue;
                grabbed = true;
                float d2 = (rig.Board.position - body.position).sqrMagnitude;
                // The distance is measured after the step, while the board judged it before
                // everything moved. The margin of 0.5 on both sides of the limit leaves out steps
                // where the two could disagree, and a slow board is skipped because its share
                // would be too small to tell.
                if (d2 < overBoardCont.CarryRangeSquared - 0.5f && before.BoardVelocity.sqrMagnitude > 1f)
                {
                    // The enemy's own step adds forces only: the velocity gained in the weapons' step is the carry.
                    Vector2 share = before.BoardVelocity * overBoardCont.CarryShare;
                    Assert.Equal(share.x, after.Gain.x, 2);
                    Assert.Equal(share.y, after.Gain.y, 2);
                    within++;
                    // Then the enemy is taken out of range: carried no more.
                    if (within == 3) MoveFighter(enemy, rig.Board.position + new Vector2(4f, 3f) - body.position);
                }
                else if (d2 > overBoardCont.CarryRangeSquared + 0.5f && within >= 3)
                {
                    Assert.Equal(Vector2.zero, after.Gain);
                    beyond++;
                }
            }
            Assert.True(grabbed, "the riding board never took the enemy along");
            // Reaching three steps of each kind shows that both branches were really met and not
            // passed by default.
            Assert.True(within >= 3 && beyond >= 3, within + " steps carried, " + beyond + " out of range");
            rig.Cont.energy = 0.011f;
            rig.Steps(1);
            Assert.False(rig.Cont.tG);
        }

        static void MoveFighter(PlayerDirection fighter, Vector2 by)
        {
            // All bodies of the fighter shift by the same amount, so its joints keep their lengths
            // and do not pull it back.
            var bodies = new System.Collections.Generic.List<Rigidbody2D>();
            fighter.GetComponentsInChildren(bodies);
            foreach (Rigidbody2D b in bodies) b.position += by;
        }

        [Fact]
        public void A_late_line_up_joins_the_board_at_the_soles_not_under_the_floor_and_the_rider_flies()
        {
            using var rig = new HoverboardRig();
            // Five steps of standing: on this seed the legs line up only after the board has sunk through the floor.
            rig.Steps(5);
            PlayerDirection pd = rig.Rider;
            float lowest = float.MaxValue;
            rig.Fire(Right);
            for (int i = 0; i < WeaponTuning.HoverboardStanceSteps && rig.Stance.enabled; i++)
            {
                rig.Steps(1);
                // The lowest point is followed so that the test can prove the board did sink under
                // the floor; without that, joining above it would show nothing.
                lowest = MathF.Min(lowest, rig.Board.position.y);
            }
            Assert.True(rig.Cont.stance && !rig.Stance.enabled, "attached");
            Assert.True(lowest < WeaponSandbox.FloorY - 0.5f, "the board never went under the floor: " + lowest);
            Assert.True(rig.Board.position.y > WeaponSandbox.FloorY, "joined under the floor: " + rig.Board.position.y);
            rig.Cont.energy = 1f;
            float x = pd.AvanceCorps!.position.x;
            rig.Box.Stick.Hold(Right, 60);
            rig.Steps(60);
            // Joined at the soles the board is free to move: the rider must cover more than 2
            // units in 60 steps and stay above the floor.
            Assert.True(pd.AvanceCorps.position.x > x + 2f, "rode " + (pd.AvanceCorps.position.x - x));
            Assert.True(rig.Board.position.y > WeaponSandbox.FloorY);
        }

        [Theory]
        [InlineData(0f, true)]
        [InlineData(1f, false)]
        public void A_computer_riding_a_spent_board_lets_go_and_throws_it_back_whatever_the_distance(float store, bool thrown)
        {
            using var rig = new HoverboardRig();
            // The enemy (the rig's dummy) stands far beyond the computer's reach for an ability release.
            Assert.True((rig.Box.Dummy.rb2!.position - rig.Rider.rb2!.position).sqrMagnitude > HingeBrawl.Content.BotLevels.Reach);
            rig.Mount(Right);
            Assert.True(rig.Cont.stance && !rig.Stance.enabled);
            // The cooldown of the mount is waited out first, so that a release is possible when
            // the computer asks for one.
            rig.Steps(WeaponTuning.HoverboardCooldown);
            // The scripted stick is switched off because it would otherwise compete with the
            // computer for the rider's input.
            rig.Box.Stick.enabled = false;
            var manager = new GameObject("Fighters").AddComponent<HingeBrawl.Match.StickmanManag>();
            manager.targets.Add(rig.Rider);
            manager.targets.Add(rig.Box.Dummy);
            BotAi bot = rig.Rider.gameObject.AddComponent<BotAi>();
            bot.playDirOwn = rig.Rider;
            bot.stickManag = manager;
            bot.level = 2;
            for (int i = 0; i < 150 && rig.Cont.stance; i++)
            {
                // No lucky ability draw: only the weapon's own request may let go.
                bot.cooldown = false;
                // A store of 1 is refilled every step and must keep the rider on; for the case of
                // 0 nothing is written and the riding drain empties the board by itself.
                if (store > 0f) rig.Cont.energy = store;
                rig.Steps(1);
            }
            Assert.Equal(thrown, !rig.Cont.stance);
        }

        /// <summary>What the board does on meeting a part: carry it, switch its collider off for 0.05 s, or pay energy.</summary>
        [Theory]
        [InlineData(true, false, Tags.Head, Layers.RedBody, true, false, 0f)]
        [InlineData(false, false, Tags.Head, Layers.RedBody, false, false, 0f)]
        [InlineData(true, true, Tags.Head, Layers.RedBody, false, true, 0f)]
        [InlineData(true, false, Tags.Weapon, Layers.WeaponRed, false, false, -0.035f)]
        [InlineData(false, false, Tags.Weapon, Layers.WeaponRed, false, false, 0f)]
        [InlineData(true, false, Tags.Lava, Layers.Lava, false, true, 0f)]
        [InlineData(false, false, Tags.Ground, Layers.Ground, false, false, 0f)]
        public void The_board_contact_rules(bool riding, bool switching, string tag, int layer, bool carried, bool colliderOff, float energyChange)
        {
            using var rig = new HoverboardRig();
            overBoardCont b = rig.Cont;
            b.stance = riding;
            // Both flags are set by hand to reach a state without playing a mount. Riding together
            // with switching stands for a mount under way, in which a touched head turns the
            // collider off and is not carried.
            rig.Stance.enabled = switching;
            b.energy = 0.5f;
            var other = new GameObject("Other") { tag = tag, layer = layer };
            Rigidbody2D body = other.AddComponent<Rigidbody2D>();
            b.Meet(other, body);
            Assert.Equal(carried, b.tG);
            Assert.Equal(colliderOff, !b.cc!.enabled);
            // Meeting a weapon while riding costs 0.035, so 0.5 becomes 0.465; the held board pays
            // nothing.
            Assert.Equal(0.5f + energyChange, b.energy, 4);
            // The switch and the ride are ended before stepping, so neither acts on the rider
            // while the collider's short time off runs down.
            rig.Stance.enabled = false;
            b.stance = false;
            rig.Steps(4);
            Assert.True(b.cc.enabled);
        }

        [Fact]
        public void With_either_hand_taken_the_board_destroys_itself_and_marks_nothing()
        {
            // The second hand is marked as taken before equipping. The board needs both, so it
            // must leave the first hand unmarked as well, or later weapons would find it occupied.
            using (var rig = new HoverboardRig(beforeEquip: box => box.Wielder.main2eq = true))
            {
                rig.Steps(1);
                Assert.False(rig.Rider.main1eq);
                // The search includes inactive objects, so a board merely hidden would still be
                // found.
                Assert.Null(rig.Rider.GetComponentInChildren<overBoardCont>(true));
            }
            using (var rig = new HoverboardRig())
            {
                Assert.True(rig.Rider.main1eq);
                Assert.True(rig.Rider.main2eq);
            }
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void On_every_team_the_board_and_its_pulse_meet_only_enemies(int team)
        {
            using var rig = new HoverboardRig(team);
            overBoardCont b = rig.Cont;
            Assert.Equal(team, b.colWeap!.teamEffect);
            // Held, the board strikes on the weapon layer of its team; riding, it moves to the
            // ability layer, so the collision rules are checked for the layer it has after
            // mounting.
            Assert.Equal(Layers.Striking(team), b.gameObject.layer);
            rig.Mount(Right);
            Assert.Equal(Layers.Ability(team), b.gameObject.layer);
            // The riding board (and so its carry) never meets its own team's bodies.
            for (int t = 0; t < 4; t++) Assert.Equal(t != team, Physics2D.GetLayerCollision(b.gameObject.layer, Layers.Body(t)));
            // The pulse pushes through an area effector with a mask of its own, so the layer
            // matrix does not cover it and each team's body bit has to be tested here.
            int shove = rig.Pulse.LastLaunched!.GetComponentInChildren<PointEffector2D>(true)!.colliderMask;
            for (int t = 0; t < 4; t++) Assert.Equal(t != team, (shove & (1 << Layers.Body(t))) != 0);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_mount_pulse_strikes_an_enemy_beside_the_rider_and_never_a_teammate(int team)
        {
            PlayerDirection? mate = null;
            int enemyTeam = (team + 1) % 4;
            // The teammate is added in the callback, so it already stands beside the wielder when
            // the board is equipped.
            using var rig = new HoverboardRig(team, box => mate = box.AddFighter(WeaponSandbox.WielderAt + new Vector2(-0.9f, 0f), team, 2));
            // The rig's dummy stands far off; this enemy stands as close on the other side.
            PlayerDirection enemy = rig.Box.AddFighter(WeaponSandbox.WielderAt + new Vector2(1.3f, 0f), enemyTeam, 1);
            rig.Steps(2);
            rig.Fire(Right);
            // Stepping through the life of the pulse gives it its full chance to strike either
            // neighbour. The harmed enemy proves it had force, which makes the teammate's
            // untouched health meaningful.
            rig.Steps(WeaponTuning.HoverboardPulseLife);
            Assert.True(enemy.CharData!.Hp < 1f, "the enemy beside the rider is struck");
            Assert.Equal(1f, mate!.CharData!.Hp);
            Assert.False(rig.Cont.rbGrab is { } grabbed && grabbed.transform.IsChildOf(mate.transform));
        }

        [Fact]
        public void Ten_seeded_hoverboard_duels_end_without_exceptions_or_self_hits() =>
            Game.Tests.Weapons.Second.DuelSample.AssertClean("45", 4545);
    }
}
