/*
 * Drives the whip and the saw through stick input and direct contact calls, on wearers made of
 * bare bodies with no scene. The whip test checks that two whips follow two separate sticks; the
 * saw tests check the ride built up by ground contacts and the dash with its recovery. Contacts
 * are passed straight to Clash and Touch, so their effects are read at once, while stick input
 * needs a step before it shows.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Saw;
using HingeBrawl.Weapons.Whip;
using Xunit;

namespace Game.Tests.Weapons.Whip
{
    public class WhipAndSawTests
    {
        [Fact]
        public void Each_whip_reads_its_own_wearer_and_one_without_a_fighter_logs_and_stays_still()
        {
            using var w = new WeaponWorld();
            PlayerDirection a = w.Owner("A"), b = w.Owner("B");
            // No PlayerDirection is assigned: the whip is tied to its wearer only by its parent
            // and by Bras. The parent is set before the component is added, so the link is there
            // from the start.
            fouet Whip(PlayerDirection owner)
            {
                var go = new GameObject("Whip");
                go.transform.SetParent(owner.transform, false);
                var f = go.AddComponent<fouet>();
                f.rb = go.AddComponent<Rigidbody2D>();
                f.rb.gravityScale = 0f;
                f.Bras = owner.mainsR[0].transform;
                f.PositionCible = new GameObject("Target").transform;
                f.speed = 100f;
                return f;
            }
            fouet wa = Whip(a), wb = Whip(b);
            // Has no parent and no fields set, so it must survive the same steps as the others
            // without a wearer.
            var stray = new GameObject("Stray").AddComponent<fouet>();
            // The sticks point along different axes, so if both whips read one wearer, at least
            // one of the values below would be wrong.
            a.SetStick(new Vector3(0.25f, 0f, 0f), true);
            b.SetStick(new Vector3(0f, -0.25f, 0f), true);
            w.Steps(2);
            Assert.Equal(new Vector2(0.25f, 0f), wa.YoyoMoove);
            Assert.Equal(new Vector2(0f, -0.25f), wb.YoyoMoove);
            Assert.True(wa.JoystickOnZero);
            Assert.Equal(new Vector3(10f, 0f, 0f), wa.PositionCible!.position);
            Assert.Equal(Vector2.zero, stray.YoyoMoove);
            Assert.Contains(w.Host.Log.Lines, l => l.Contains("fouet"));

            wa.Clash(new GameObject("Blade") { tag = Tags.Weapon });
            Assert.Equal(fouet.BrakeSteps, wa.stopCounter);
        }

        /// <summary>
        /// Builds a saw on the red weapon layer, from which the dash test can see it leave and
        /// return. The owner gets two balance parts here because WeaponWorld.Owner sets none, and
        /// the dash test reads the first.
        /// </summary>
        static (SCi saw, PlayerDirection owner) Saw(WeaponWorld w)
        {
            PlayerDirection owner = w.Owner();
            owner.corps = new[] { owner.gameObject.AddComponent<Equilibre>(), owner.gameObject.AddComponent<Equilibre>() };
            var go = new GameObject("Saw") { layer = Layers.WeaponRed };
            go.transform.SetParent(owner.transform, false);
            var saw = go.AddComponent<SCi>();
            saw.rb = go.AddComponent<Rigidbody2D>();
            saw.rb.gravityScale = 0f;
            saw.DirPlayer = owner;
            return (saw, owner);
        }

        [Fact]
        public void Saw_ground_contacts_in_a_dash_set_the_ride_and_take_the_direction_only_below_40()
        {
            using var w = new WeaponWorld();
            var (saw, _) = Saw(w);
            w.Steps(1);
            // Sets the dash state by hand, so the contacts can be tested without stick input.
            saw.Cooldown = 210;
            var ground = new GameObject("Ground") { tag = Tags.Ground, layer = Layers.Ground };
            saw.Touch(ground, new Vector2(0f, -1f));
            Assert.Equal(35, saw.secondControl);
            Assert.Equal(new Vector2(0f, -1f), saw.aderance);
            // The first contact brought the ride to 35, below 40, and its direction was kept. This
            // one brings it to 42 and its direction is dropped, so the limit applies to the raised
            // value: the old 35 would have let it through.
            saw.Touch(ground, new Vector2(1f, 0f));
            Assert.Equal(42, saw.secondControl);
            Assert.Equal(new Vector2(0f, -1f), saw.aderance);

            // A weapon struck in the dash stops the ride and blocks it for 10 steps.
            saw.Touch(new GameObject("Blade") { tag = Tags.Weapon }, Vector2.zero);
            Assert.Equal(0, saw.secondControl);
            Assert.Equal(SCi.WeaponBlockSteps, saw.unable);
            // No step has run since the block was set, so it is still at its full count and this
            // ground contact adds nothing.
            saw.Touch(ground, Vector2.zero);
            Assert.Equal(0, saw.secondControl);
        }

        /// <summary>
        /// The expected angle is the stick's usual angle with its sign turned: (0, -1) points to
        /// -90 degrees and gives 90. Only that downward row expects the balance to be off.
        /// </summary>
        [Theory]
        [InlineData(0f, -1f, 90f, false)]
        [InlineData(1f, 0f, 0f, true)]
        [InlineData(0f, 1f, -90f, true)]
        public void A_saw_dash_pointing_down_switches_the_wearer_balance_off(float x, float y, float angle, bool balanced)
        {
            using var w = new WeaponWorld();
            var (saw, owner) = Saw(w);
            // Runs one step past the arming time, since stick input before it would not start a
            // dash.
            w.Steps(SCi.ArmAfterSteps + 1);
            owner.SetStick(new Vector3(x * 0.25f, y * 0.25f, 0f), true);
            w.Steps(1);
            // Letting go after one held step fires the dash, which is why the cooldown is still at
            // its full value one step later.
            owner.SetStick(Vector3.zero, false);
            w.Steps(1);
            Assert.Equal(SCi.DashCooldown, saw.Cooldown + 0);
            Assert.Equal(angle, saw.ler, 3);
            Assert.Equal(Layers.AbilityRed, saw.gameObject.layer);
            Assert.Equal(balanced, owner.corps[0].enabled);
            // The cooldown falls by one per step, so it now stands at RecoverAt, where the layer
            // and the balance return in all three rows.
            w.Steps(SCi.DashCooldown - SCi.RecoverAt);
            Assert.Equal(Layers.WeaponRed, saw.gameObject.layer);
            Assert.True(owner.corps[0].enabled);
        }
    }
}
