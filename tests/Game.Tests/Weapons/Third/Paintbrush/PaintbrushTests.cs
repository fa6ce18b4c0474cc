/*
 * Runs the paintbrush in a stepped sandbox and checks what becomes of a thrown ink blob: it lays a
 * bar against a wall, links to an enemy's body, or drops a block when it meets nothing. InkRig
 * prepares the world, the static sound source and the equipped brush, and its Throw returns the
 * new blob's Encre component. Several tests then call Meet themselves instead of waiting for a
 * collision, so they control the exact step and the object met. They first run four steps, because
 * a blob ignores earlier contacts. Results are read from the blob's state, from LastBar and from
 * the arrays that hold the parts of each bar.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Paintbrush;
using Xunit;

namespace Game.Tests.Weapons.Third.Paintbrush
{
    /// <summary>The weapon sandbox with the paintbrush in the wielder's first hand, the dummy far behind unless told.</summary>
    public sealed class InkRig : IDisposable
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly PaintbrushCont Cont;

        public InkRig(int team = 0, int dummyTeam = 1, Vector2? dummyAt = null, bool wall = false)
        {
            World = new WeaponWorld(29);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(team, dummyTeam, dummyAt: dummyAt ?? new Vector2(-25f, 1.5f), wall: wall);
            Cont = Box.Equip<PaintbrushCont>(new PaintbrushTemplate())!;
            World.Steps(2);
        }

        public PaintbrushInk Ink => Cont.InkAttack!;

        /// <summary>Throws a blob along <paramref name="aim"/>; its ink component.</summary>
        public Encre Throw(Vector2 aim)
        {
            // The aim has to be set before the activation, which throws the blob. No step runs
            // before the return, so the caller receives a blob at the very start of its flight and
            // can count steps from there.
            Box.Wielder.dirPower = aim;
            Cont.activePower(0, Cont.numTeam);
            return Ink.LastThrown!.GetComponent<Encre>()!;
        }

        public void Dispose()
        {
            // Clears the static sound source so that it does not carry an object of this world
            // into the next test.
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }

    public class PaintbrushTests
    {
        static readonly Vector2 Up = new Vector2(0f, 1f);

        static GameObject Prop(int layer, string tag = "Untagged")
        {
            // Made for passing to Meet by hand, so only its layer and tag matter to the blob. It
            // is parked at height 30, away from the fighters, to keep it out of real collisions.
            var go = new GameObject("Prop") { layer = layer, tag = tag };
            go.AddComponent<BoxCollider2D>().size = Vector2.one;
            go.transform.position = new Vector3(0f, 30f, 0f);
            return go;
        }

        [Fact]
        public void Contacts_in_the_first_three_steps_are_ignored_and_the_fourth_lays_a_bar_from_brush_to_blob()
        {
            using var rig = new InkRig();
            Encre blob = rig.Throw(new Vector2(1f, 0.4f));
            GameObject wall = Prop(Layers.Ground);
            rig.World.Steps(3);
            // Three steps into the flight the wall must have no effect. The same call one step
            // later has to succeed, which pins both sides of the limit.
            blob.Meet(wall, null);
            Assert.Equal(Encre.Flying, blob.state);
            rig.World.Steps(1);
            // Both ends are stored before Meet, because they are what the bar is measured against.
            // For a brush at (0, 0) and a blob at (3, 4) the bar is centred on (1.5, 2), is 5 long
            // and is turned to about 53.13 degrees less angleRot.
            Vector3 o = blob.encreOrigin!.position, f = blob.transform.position;
            blob.Meet(wall, null);
            Assert.Equal(Encre.SolidLaid, blob.state);
            Assert.False(blob.gameObject.activeSelf);
            GameObject bar = blob.LastBar!;
            Assert.True(bar.activeSelf);
            Assert.Null(bar.transform.parent);
            Vector3 mid = (o + f) * 0.5f;
            Assert.True(((Vector2)(bar.transform.position - mid)).sqrMagnitude < 1e-6f);
            Assert.Equal(((Vector2)(f - o)).magnitude, bar.transform.localScale.x, 4);
            Assert.Equal(0f, Mathf.DeltaAngle(Mathf.Atan2(f.y - o.y, f.x - o.x) * Mathf.Rad2Deg - blob.angleRot, bar.transform.angleZ), 3);
            Assert.Equal(Layers.Ground, bar.layer);
            Assert.Equal(Tags.Wall, bar.tag);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, bar.GetComponent<Rigidbody2D>()!.constraints);
            Assert.Equal(Encre.BarColour, blob.sps[0]!.color);

            // It lives its own lifetime + 80 steps.
            int life = blob.dits[0]!.timeToDesactive + Encre.SolidExtraLife;
            rig.World.Steps(life - 1);
            Assert.True(bar.activeSelf);
            rig.World.Steps(1);
            Assert.False(bar.activeSelf);
        }

        [Fact]
        public void A_link_at_7_9_lives_14_steps_longer_and_drags_only_while_the_stick_is_off_centre()
        {
            using var rig = new InkRig();
            Encre blob = rig.Throw(Up);
            rig.World.Steps(4);
            Rigidbody2D target = WeaponWorld.Body("EnemyPart", Tags.Limb, Layers.RedBody);
            target.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
            Vector3 origin = blob.encreOrigin!.position;
            // The 7.9 is measured from encreOrigin at the brush, not from the blob. Transform and
            // body are both moved because the link may read either.
            target.transform.position = origin + new Vector3(7.9f, 0f, 0f);
            target.position = target.transform.position;
            int before = blob.dit!.time;
            blob.Meet(target.gameObject, target);
            Assert.Equal(Encre.Linked, blob.state);
            // The timer counts up towards its limit, so taking 14 off time makes the link last 14
            // steps longer.
            Assert.Equal(before - 14, blob.dit.time);
            Assert.Same(target, blob.CorpsGrab);
            Assert.True(blob.dj!.enabled);
            Assert.Same(target, blob.dj.connectedBody);

            // The stick direction is written straight to the fighter and DragForce is called with
            // no step between, so nothing else can change the input. A centred stick must give
            // exactly no force.
            rig.Box.Wielder.direction = Vector2.zero;
            Assert.Equal(Vector2.zero, blob.DragForce());
            rig.Box.Wielder.direction = new Vector2(1f, 0f);
            // The body moves the same way as the stick, so the angle between them is 0. Without
            // the lower limit the product would be zero, and pushing along the motion would not
            // drag at all.
            rig.Box.Wielder.AvanceCorps!.velocity = new Vector2(1f, 0f);
            // Stick along the motion: angle 0, raised to 10.
            Assert.Equal(Encre.MinDragAngle * (blob.Dist / Encre.DragDistanceDivisor) * Encre.DragFactor, blob.DragForce().x, 3);
        }

        [Fact]
        public void A_foot_landing_on_a_laid_bar_gets_the_second_ground_lift_of_25()
        {
            using var rig = new InkRig();
            Encre blob = rig.Throw(new Vector2(1f, 0.4f));
            rig.World.Steps(4);
            // The far end is where the blob is when it meets the prop, so it is read before Meet
            // hides the blob.
            Vector2 end = blob.transform.position;
            blob.Meet(Prop(Layers.Ground), null);
            GameObject bar = blob.LastBar!;
            Vector2 mid = bar.transform.position;
            // Over the bar's far half, clear of the wielder who holds its other end.
            Vector2 drop = mid + (end - mid) * 0.5f + new Vector2(0f, 1.2f);

            // A lone foot (its lifted body a lone head far above) thrown down onto the bar.
            var headGo = new GameObject("Lone head");
            headGo.transform.position = new Vector3(drop.x, drop.y + 40f, 0f);
            Rigidbody2D head = headGo.AddComponent<Rigidbody2D>();
            // With no gravity on the head, the lift from the foot is the only thing meant to move
            // it, so its rise can be compared with an exact number.
            head.gravityScale = 0f;
            var footGo = new GameObject("Lone foot") { layer = Layers.Body(0) };
            footGo.transform.position = new Vector3(drop.x, drop.y, 0f);
            Rigidbody2D footBody = footGo.AddComponent<Rigidbody2D>();
            footGo.AddComponent<CircleCollider2D>().radius = 0.2f;
            footBody.velocity = new Vector2(0f, -6f);    // the sandbox has no gravity
            Pied foot = footGo.AddComponent<Pied>();
            foot.rg = head;
            // Waits for the landing to be noticed, up to 40 steps. The loop stops in the step that
            // sets haut, so the next step is the one whose lift is measured.
            for (int i = 0; i < 40 && !foot.haut; i++) rig.World.Steps(1);
            Assert.True(foot.haut, "the foot never landed on the bar");
            Assert.Equal(25f, foot.jump.y);
            float y = head.position.y;
            rig.World.Steps(1);
            // The lift acts as a speed: 25 times the step length is the rise in one step, which
            // would be 0.5 at a step of 0.02.
            Assert.Equal(25f * WeaponController.StepLength, head.position.y - y, 3);
        }

        [Fact]
        public void A_dropped_block_hurts_the_enemy_it_falls_on_at_its_first_contact()
        {
            using var rig = new InkRig(dummyAt: new Vector2(6f, 1.5f));
            Encre blob = rig.Throw(Up);
            rig.World.Steps(Encre.BlockAt);
            GameObject block = blob.LastBar!;
            Rigidbody2D rb = block.GetComponent<Rigidbody2D>()!;
            Vector2 over = rig.Box.Dummy.tete!.position + new Vector2(0f, 2.5f);
            // The block is carried to 2.5 above the dummy's head and given a downward speed by
            // hand, so the hit does not depend on where the blob had flown.
            block.transform.position = new Vector3(over.x, over.y, 0f);
            rb.position = over;
            rb.velocity = new Vector2(0f, -8f);
            CharHP hp = rig.Box.Dummy.GetComponent<CharHP>()!;
            float before = hp.Hp;
            int steps = 0;
            // The loop allows 30 steps although the hit must come within 12. A block that does no
            // harm and one that hurts too late thus fail with different messages.
            while (hp.Hp == before && steps < 30) { rig.World.Steps(1); steps++; }
            Assert.True(hp.Hp < before, "the block fell on the enemy's head and did no harm");
            Assert.True(steps <= 12, "the block took " + steps + " steps to hurt");
        }

        [Fact]
        public void A_blob_that_meets_nothing_drops_a_falling_block_that_hurts_at_once_and_lives_30_longer()
        {
            using var rig = new InkRig();
            Encre blob = rig.Throw(Up);
            rig.World.Steps(Encre.BlockAt);
            Assert.Equal(Encre.BlockDropped, blob.state);
            Assert.False(blob.gameObject.activeSelf);
            GameObject block = blob.LastBar!;
            // The block is loose by layer but tagged as ground, and unlike a laid bar it has no
            // frozen axes, so it can fall and turn.
            Assert.Equal(Layers.Loose, block.layer);
            Assert.Equal(Tags.Ground, block.tag);
            Assert.Equal(RigidbodyConstraints2D.None, block.GetComponent<Rigidbody2D>()!.constraints);
            Assert.True(blob.soldEncre[0]!.enabled);
            Assert.True(blob.colWeaps[0]!.enabled);
            Assert.True(blob.colWeaps[0]!.TimeCollision <= 0, "hurts at its first contact");
            Assert.Equal(Encre.BlockColour, blob.sps[0]!.color);
            // Box and barAcier are the two looks of the same slot. A block shows the first and
            // hides the second; slot 0 is the one in use because no bar was out before.
            Assert.True(blob.Box[0]!.activeSelf);
            Assert.False(blob.barAcier[0]!.activeSelf);
            // The timer starts below zero, so the block needs that many extra steps to reach its
            // normal limit.
            Assert.Equal(-Encre.BlockExtraLife, blob.dits[0]!.time);
        }

        [Fact]
        public void Blob_on_blob_does_nothing_lava_does_nothing_and_a_blob_with_every_bar_out_still_hides()
        {
            using var rig = new InkRig();
            Encre blob = rig.Throw(Up);
            // Gets past the early steps in which contacts are ignored, so that a blob still flying
            // below is due to what it met and not to its age.
            rig.World.Steps(4);
            GameObject otherBlob = Prop(Layers.AbilityRed);
            // The second blob only has to carry the component to be recognised. It is disabled so
            // that it does not run a flight of its own.
            otherBlob.AddComponent<Encre>().enabled = false;
            blob.Meet(otherBlob, null);
            Assert.Equal(Encre.Flying, blob.state);
            // The first lava prop lies on the ordinary ground layer, so there only the tag can
            // keep the blob from laying a bar.
            blob.Meet(Prop(Layers.Ground, Tags.Lava), null);
            blob.Meet(Prop(Layers.Lava, Tags.Lava), null);
            Assert.Equal(Encre.Flying, blob.state);
            Assert.True(blob.gameObject.activeSelf);

            // With each bar already active there is none left to lay. The wall must still end the
            // flight and hide the blob, while LastBar stays null.
            foreach (GameObject? bar in blob.Solid) bar!.SetActive(true);
            blob.Meet(Prop(Layers.Ground), null);
            Assert.Equal(Encre.SolidLaid, blob.state);
            Assert.False(blob.gameObject.activeSelf);
            Assert.Null(blob.LastBar);
        }

        [Fact]
        public void The_stick_steers_the_brush_during_the_start_delay_and_the_cooldown()
        {
            using var rig = new InkRig();
            Rigidbody2D brush = rig.Cont.Rb!;
            // Confirms that the start delay is still running after the rig's two steps; otherwise
            // the first half would test ordinary steering.
            Assert.True(rig.Cont.StartGame > 0);
            rig.Box.Stick.Hold(new Vector2(1f, 0f), 6);
            float x0 = brush.velocity.x;
            rig.World.Steps(5);
            Assert.True(brush.velocity.x > x0 + 0.5f, "steered in the start delay");
            rig.Throw(Up);
            Assert.True(rig.Cont.TimeAbilityActive > 0);
            // Only five of the six held steps were used, so the rest is dropped before the
            // opposite hold begins.
            rig.Box.Stick.Clear();
            rig.Box.Stick.Hold(new Vector2(-1f, 0f), 6);
            float x1 = brush.velocity.x;
            rig.World.Steps(5);
            Assert.True(brush.velocity.x < x1 - 0.5f, "steered in the cooldown");
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void A_blob_flies_past_a_teammate_and_links_to_an_enemy(int team)
        {
            using var rig = new InkRig(team: team, dummyTeam: team, dummyAt: new Vector2(0f, 1.5f));
            PlayerDirection enemy = rig.Box.AddFighter(new Vector2(5f, 1.5f), (team + 1) % 4, 2);
            Encre blob = rig.Throw(new Vector2(1f, 0.15f));
            // Stops as soon as the blob leaves its flying state, or after 40 steps, when the state
            // check below fails.
            for (int i = 0; i < 40 && blob.state == Encre.Flying; i++) rig.World.Steps(1);
            Assert.Equal(Encre.Linked, blob.state);
            // The grabbed body may be any limb, so its fighter is looked up through the parents. A
            // link to the teammate would also read as Linked and is caught only here.
            Assert.Same(enemy.gameObject, blob.CorpsGrab!.GetComponentInParent<PlayerDirection>()!.gameObject);
        }
    }
}
