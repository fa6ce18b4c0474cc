/*
 * Tests the status effects and projectile parts that weapons share or throw: freeze, shield
 * colour, plasma, ink, knife marker, sniper bullet and ring burst. Each test builds the few
 * objects a part needs in a fresh WeaponWorld, then drives it by direct calls, by switching it on
 * and off, or by counted fixed steps. Parts that read their fields on activation are wired while
 * inactive. Many checks depend on the exact step count, so an added step can change the result.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Parts;
using HingeBrawl.Weapons.Third.Sniper;
using Xunit;

namespace Game.Tests.Weapons
{
    public class StatusPartTests
    {
        /// <summary>
        /// Builds a fighter with two loose bodies, the second turned by 30 degrees so that the pose
        /// has a relative angle to hold. The freeze starts disabled and stays off until a test
        /// calls ActivCongel.
        /// </summary>
        static (congelation freeze, PlayerDirection pd, Rigidbody2D[] bodies) Frozen(WeaponWorld w)
        {
            var root = new GameObject("Fighter");
            var pd = root.AddComponent<PlayerDirection>();
            var hp = root.AddComponent<CharHP>();
            hp.playerData = pd;
            var bodies = new[] { WeaponWorld.Body("A"), WeaponWorld.Body("B") };
            bodies[1].rotation = 30f;
            hp.allRb = new System.Collections.Generic.List<Rigidbody2D>(bodies);
            var freeze = root.AddComponent<congelation>();
            freeze.enabled = false;
            freeze.charData = hp;
            return (freeze, pd, bodies);
        }

        /// <summary>
        /// Zero and negative lengths must end like a length of 1. A countdown that stopped only on
        /// exactly zero would run past it and leave the fighter disabled for good.
        /// </summary>
        [Theory]
        [InlineData(1)]
        [InlineData(0)]
        [InlineData(-4)]
        public void A_freeze_of_one_step_or_less_ends_in_the_first_step(int steps)
        {
            using var w = new WeaponWorld();
            var (freeze, pd, _) = Frozen(w);
            freeze.ActivCongel(steps);
            Assert.False(pd.enabled);
            w.Steps(1);
            Assert.False(freeze.enabled);
            Assert.True(pd.enabled);
        }

        [Fact]
        public void A_freeze_holds_the_pose_and_a_second_one_rereads_it()
        {
            using var w = new WeaponWorld();
            var (freeze, pd, bodies) = Frozen(w);
            freeze.ActivCongel(20);
            Assert.Equal(30f, freeze.relativeRot[1], 3);
            // Left free, 500 degrees a second over five steps of 0.02 s would turn the body by 50
            // degrees; the freeze has to cancel that.
            bodies[1].angularVelocity = 500f;
            w.Steps(5);
            Assert.Equal(30f, bodies[1].rotation - bodies[0].rotation, 3);
            bodies[1].rotation = 50f;
            // The first freeze still has 15 of its 20 steps left. The second call replaces that
            // count as well as the stored angles, which is why the fighter is free again after
            // only three steps.
            freeze.ActivCongel(3);
            Assert.Equal(50f, freeze.relativeRot[1], 3);
            w.Steps(3);
            Assert.True(pd.enabled);
        }

        [Fact]
        public void A_shield_takes_the_colour_of_its_striking_layer_and_keeps_it_elsewhere()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Shield") { layer = Layers.WeaponGreen };
            go.SetActive(false);
            var shield = go.AddComponent<ColorShield>();
            shield.sp = go.AddComponent<SpriteRenderer>();
            shield.sp.color = Color.white;
            shield.colTeam = new ColorSheme { Colors = new[] { Color.blue, Color.red, Color.green, Color.magenta } };
            go.SetActive(true);
            // The green weapon layer selects entry 2 of the team colours.
            Assert.Equal(Color.green, shield.sp.color);
            go.SetActive(false);
            // An ability layer is not a striking one, so reactivation leaves the green in place
            // instead of switching to blue.
            go.layer = Layers.AbilityBlue;
            go.SetActive(true);
            Assert.Equal(Color.green, shield.sp.color);
        }

        [Fact]
        public void Building_a_pool_does_not_blow_up_plasma_or_ring_bursts_but_a_real_show_does()
        {
            using var w = new WeaponWorld();
            var blast = new GameObject("PlasmaBlast");
            blast.SetActive(false);
            var ball = new GameObject("Plasma");
            var p = ball.AddComponent<plasma>();
            p.explosion = blast;
            var sfx = new GameObject("SoundEffects");
            sfx.AddComponent<AudioSource>();
            sfx.AddComponent<soundEffectManag>();
            p.SoundEnd = SoundClips.Get(SoundClips.ExplosionSmall);
            var ring = new GameObject("Ring").AddComponent<projAutour>();
            ring.explose = SoundClips.Get(SoundClips.ExplosionSmall);
            // Counted after all the setup, so only sounds caused by the switching below make a
            // difference.
            int played = w.Host.Audio.Plays.Count;
            // Pool creation: made active, then put away at once.
            ball.SetActive(false);
            // No step has run since either object was made, so this hiding must not count as the
            // end of a shot.
            ring.gameObject.SetActive(false);
            Assert.False(blast.activeSelf);
            Assert.Equal(played, w.Host.Audio.Plays.Count);

            ball.SetActive(true);
            ball.transform.position = new Vector3(3f, 1f, 0f);
            // One step while active is what turns the next hiding into a real end, with the blast
            // placed where the ball was.
            w.Steps(1);
            ball.SetActive(false);
            Assert.True(blast.activeSelf);
            Assert.Equal(new Vector3(3f, 1f, 0f), blast.transform.position);
            Assert.False(p.Connect);
            // Exactly one more sound: the ball's. The ring was never shown again.
            Assert.Equal(played + 1, w.Host.Audio.Plays.Count);
        }

        [Fact]
        public void Plasma_sticks_to_the_first_fighter_body_only()
        {
            using var w = new WeaponWorld();
            var ball = new GameObject("Plasma");
            ball.AddComponent<Rigidbody2D>();
            var p = ball.AddComponent<plasma>();
            p.Joint = ball.AddComponent<HingeJoint2D>();
            p.Joint.enabled = false;
            p.rb = ball.GetComponent<Rigidbody2D>();
            var t = WeaponWorld.Target(new Vector2(2f, 0f));
            // Ground is refused and leaves the plasma free to stick to something later.
            p.Stick(new GameObject("Wall") { layer = Layers.Ground }, WeaponWorld.Body("WallBody"));
            Assert.False(p.Connect);
            p.Stick(t.head.gameObject, t.head);
            // The ball is already joined to the head, so this second contact must not move the
            // joint to the limb.
            p.Stick(t.limb.gameObject, t.limb);
            Assert.True(p.Connect && p.Joint!.enabled);
            Assert.Same(t.head, p.Joint.connectedBody);
            Assert.Equal(0.1f, p.rb!.drag, 4);
        }

        [Fact]
        public void An_ink_blob_squares_itself_then_shrinks_to_five()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Ink");
            go.SetActive(false);
            go.transform.localScale = new Vector3(10f, 2f, 1f);
            var ink = go.AddComponent<solidEncre>();
            ink.box = go.AddComponent<BoxCollider2D>();
            go.SetActive(true);
            Assert.False(ink.box.enabled);
            w.Steps(1);
            // Here each side moves by a quarter of the gap between them: 10 and 2 differ by 8,
            // giving 8 and 4; those differ by 4, giving 7 and 5.
            Assert.Equal((8f, 4f), (go.transform.localScale.x, go.transform.localScale.y));
            w.Steps(1);
            Assert.Equal((7f, 5f), (go.transform.localScale.x, go.transform.localScale.y));
            w.Steps(60);
            // The lower bound leaves room for the last shrink to land slightly under five. By now
            // the sides are equal and the collider, off at the start, is on.
            Assert.InRange(go.transform.localScale.x, 4.5f, 5f);
            Assert.Equal(go.transform.localScale.x, go.transform.localScale.y);
            Assert.True(ink.box.enabled);
        }

        [Fact]
        public void A_knife_marker_carries_its_fighter_halfway_to_itself_in_its_eighth_step()
        {
            using var w = new WeaponWorld();
            var fighter = new GameObject("Fighter");
            Rigidbody2D torso = WeaponWorld.Body("Torso");
            Rigidbody2D head = WeaponWorld.Body("Head");
            torso.transform.SetParent(fighter.transform, false);
            head.transform.SetParent(fighter.transform, false);
            head.position = new Vector2(0f, 1.5f);
            var go = new GameObject("KnifeMarker");
            go.transform.position = new Vector3(10f, 4f, 0f);
            var knife = go.AddComponent<teleportKnife>();
            knife.Corps = torso.gameObject;
            knife.PointToChange = fighter;
            knife.xVeloce = 11f;
            // Seven steps leave the fighter in place; the move comes in the eighth.
            w.Steps(7);
            Assert.Equal(Vector2.zero, torso.position);
            w.Steps(1);
            // Halfway from the origin to the marker at (10, 4) is (5, 2). The head gets the same
            // shift, so it keeps its 1.5 above the torso.
            Assert.Equal(new Vector2(5f, 2f), torso.position);
            Assert.Equal(new Vector2(5f, 3.5f), head.position);
            w.Steps(7);
            Assert.False(go.activeSelf);
            Assert.Equal(10f, torso.velocity.x, 3);
        }

        [Theory]
        [InlineData("weapon", 90)]
        [InlineData("body", 71)]
        [InlineData("head", 5)]
        public void A_sniper_hit_shortens_the_rifles_cooldown(string what, int expected)
        {
            using var w = new WeaponWorld();
            var rifle = new GameObject("Rifle").AddComponent<SniperCont>();
            // From 100, a struck weapon takes off 10, a body 29 and a head 95. Only this starting
            // value is tried, so the cases do not tell a subtraction from a scaling.
            rifle.TimeAbilityActive = 100;
            var bullet = new GameObject("Bullet");
            var rb = bullet.AddComponent<Rigidbody2D>();
            var b = bullet.AddComponent<BullSn>();
            b.rb = rb;
            b.sniperData = rifle;
            var t = WeaponWorld.Target(new Vector2(1f, 0f));
            b.Speed = new Vector2(20f, 0f);
            GameObject struck = what switch
            {
                "weapon" => new GameObject("Blade") { tag = Tags.Weapon, layer = Layers.WeaponRed },
                "body" => t.limb.gameObject,
                _ => t.head.gameObject,
            };
            // Hit is called directly, so the outcome depends on the struck object's tag, layer and
            // parts and not on a simulated contact.
            b.Hit(struck, struck.GetComponent<Rigidbody2D>(), new Vector2(1f, 0f));
            Assert.Equal(expected, rifle.TimeAbilityActive);
            Assert.False(bullet.activeSelf);
            if (what != "weapon") Assert.True(b.eject);
        }

        /// <summary>
        /// The first path meets the floor at about 3 degrees and survives; the second comes in at
        /// 45 degrees and ends the bullet.
        /// </summary>
        [Theory]
        [InlineData(20f, -1f, true)]
        [InlineData(20f, -20f, false)]
        public void A_sniper_bullet_ricochets_off_a_grazed_floor_and_bursts_on_a_steep_one(float vx, float vy, bool flies)
        {
            using var w = new WeaponWorld();
            var bullet = new GameObject("Bullet");
            // The bullet sits just above the contact point at the origin, which puts the floor
            // beneath it.
            bullet.transform.position = new Vector3(0f, 0.1f, 0f);
            var b = bullet.AddComponent<BullSn>();
            b.Speed = new Vector2(vx, vy);
            b.Hit(new GameObject("Floor") { layer = Layers.Ground, tag = Tags.Ground }, null, new Vector2(0f, 0f));
            Assert.Equal(flies, bullet.activeSelf);
        }

        /// <summary>
        /// The share is a whole number of degrees: 360 / 7 is cut to 51, so the seventh projectile
        /// leaves at 306 degrees and not at about 308.6.
        /// </summary>
        [Theory]
        [InlineData(4, 90f)]
        [InlineData(7, 51f)]
        [InlineData(1, 360f)]
        public void A_ring_burst_fires_its_projectiles_a_share_of_a_turn_apart(int n, float step)
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Ring");
            go.SetActive(false);
            var ring = go.AddComponent<projAutour>();
            var shard = new GameObject("Shard");
            shard.transform.SetParent(go.transform, false);
            var rb = shard.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            // Only slot 0 is filled. The ring has to fill the others itself before it fires, as
            // the loop below reads all n.
            ring.proj = new Rigidbody2D?[n];
            ring.proj[0] = rb;
            go.SetActive(true);
            w.Host.RunSeconds(1.0);

            Assert.False(go.activeSelf);
            for (int i = 0; i < n; i++)
            {
                Rigidbody2D p = ring.proj[i]!;
                Assert.True(p.gameObject.activeSelf);
                // Subtracting 90 measures the heading from straight up, where projectile 0 goes.
                // DeltaAngle then ignores full turns, so 306 and -54 count as equal.
                float angle = Mathf.Atan2(p.velocity.y, p.velocity.x) * Mathf.Rad2Deg - 90f;
                Assert.Equal(0f, Mathf.DeltaAngle(i * step, angle), 1);
            }
        }
    }
}
