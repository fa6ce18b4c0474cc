using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Fighters
{
    /// <summary>Jump charge and impulse, and the energy shield's lifetime, size and rest.</summary>
    public class PlayerAbilityTests
    {
        // A computer place: no pad controller overwrites the stick the test sets.
        static readonly int[] OneBot = { 1, -1, -1, -1 };
        static readonly Vector3 Up = new Vector3(0f, 0.25f, 0f);
        static readonly Vector3 Down = new Vector3(0f, -0.25f, 0f);

        /// <summary>Reads the pelvis velocity in each step before any fighter component runs.</summary>
        [ExecutionOrder(-1000)]
        sealed class BeforeSteps : Behaviour
        {
            public Rigidbody2D? body;
            public Vector2 velocity;
            protected override void FixedUpdate() => velocity = body!.velocity;
        }

        /// <summary>Reads it again after every fighter component, before the world step.</summary>
        [ExecutionOrder(1000)]
        sealed class AfterSteps : Behaviour
        {
            public Rigidbody2D? body;
            public Vector2 velocity;
            protected override void FixedUpdate() => velocity = body!.velocity;
        }

        [Fact]
        public void Jump_fires_on_the_thirtieth_held_step_along_the_stick_and_waits_for_the_landing()
        {
            using var f = new FighterFixture(types: OneBot);
            PlayerDirection pd = f.Fighter(0);
            var ability = pd.GetComponent<PlayerAbility>()!;
            Rigidbody2D pelvis = pd.RelativeCorpsPoint!;
            var before = pd.gameObject.AddComponent<BeforeSteps>();
            var after = pd.gameObject.AddComponent<AfterSteps>();
            before.body = after.body = pelvis;
            f.Steps(200);
            Assert.True(pd.ColTime > FighterTuning.JumpTime, "standing on the floor");

            // Up and a little to the right: y of the normalised stick stays above 0.7.
            var stick = new Vector3(0.1f, 0.23f, 0f);
            pd.SetStick(stick, true);
            Vector2 dir = pd.direction;
            f.Steps(29);
            Assert.False(ability.delay);
            Assert.Equal(29f, ability.jumpTime);
            Assert.Equal(after.velocity, before.velocity);
            f.Steps(1);
            Assert.True(ability.delay, "jumped on step 30");
            Assert.Equal(0f, ability.jumpTime);
            Assert.False(ability.stop);
            Vector2 gained = (after.velocity - before.velocity) * pelvis.mass;
            Vector2 expected = dir * FighterTuning.JumpForce;
            Assert.Equal(expected.x, gained.x, 2);
            Assert.Equal(expected.y, gained.y, 2);

            // Still held up in the air: nothing charges.
            for (int i = 0; i < 20; i++)
            {
                f.Steps(1);
                Assert.Equal(0f, ability.jumpTime);
            }
            // Let go until a foot lands, then hold up again: the charge waits two steps after the touch-down.
            pd.SetStick(Vector3.zero, false);
            Assert.True(f.Host.RunUntil(() => pd.ColTime == 100, 400), "landed");
            pd.SetStick(stick, true);
            f.Steps(1);
            Assert.Equal(0f, ability.jumpTime); // one step after the touch-down: still waiting
            // A foot may touch again in the springy stance and restart the ground timer; the charge starts on the
            // step the timer reads 98, two steps after the last touch-down.
            Assert.True(f.Host.RunUntil(() => ability.jumpTime > 0f, 200), "the charge starts again after landing");
            Assert.True(ability.stop);
            Assert.Equal(1f, ability.jumpTime);
        }

        [Fact]
        public void Releasing_the_stick_before_the_end_resets_the_charge()
        {
            using var f = new FighterFixture(types: OneBot);
            PlayerDirection pd = f.Fighter(0);
            var ability = pd.GetComponent<PlayerAbility>()!;
            f.Steps(200);
            pd.SetStick(Up, true);
            f.Steps(20);
            Assert.Equal(20f, ability.jumpTime);
            Assert.Equal(20f / 30f * 2f, ability.skillBar!.localScale.x, 4);
            pd.SetStick(Vector3.zero, false);
            f.Steps(1);
            Assert.Equal(0f, ability.jumpTime);
            Assert.Equal(0f, ability.skillBar.localScale.x);
            Assert.Equal(0f, ability.skillInt!.color.a);
        }

        /// <summary>Holds the stick down until the shield goes up; returns the steps it took.</summary>
        static int Raise(FighterFixture f, PlayerDirection pd, GameObject shield)
        {
            pd.SetStick(Down, true);
            int steps = 0;
            while (!shield.activeSelf && steps < 200) { f.Steps(1); steps++; }
            pd.SetStick(Vector3.zero, false);
            return steps;
        }

        /// <summary>Steps the shield stays up and the largest scale it reaches.</summary>
        static (int steps, float scale) Watch(FighterFixture f, GameObject shield)
        {
            int up = 0;
            float max = 0f;
            while (shield.activeSelf && up < 400)
            {
                up++;
                max = System.MathF.Max(max, shield.transform.localScale.x);
                f.Steps(1);
            }
            return (up, max);
        }

        [Fact]
        public void Each_shield_raised_before_a_rest_is_shorter_and_smaller_until_it_has_rested_100_steps()
        {
            using var f = new FighterFixture(types: OneBot, energyShield: true);
            PlayerDirection pd = f.Fighter(0);
            var ability = pd.GetComponent<PlayerAbility>()!;
            GameObject shield = ability.Shield!;
            f.Steps(200);
            Assert.Equal(Layers.Striking(0), shield.layer);

            Assert.Equal(45, Raise(f, pd, shield));
            Assert.Equal(6f / 1.4f, ability.bouclier!.sizeMax, 4);
            Vector2 pelvis = pd.RelativeCorpsPoint!.position;
            Assert.Equal(pelvis.x, shield.transform.position.x, 1);
            (int steps, float scale) first = Watch(f, shield);
            Assert.Equal(100, first.steps);
            Assert.Equal(4.5f, first.scale, 4);

            Assert.Equal(45, Raise(f, pd, shield));
            Assert.Equal(6f / 1.4f / 1.4f, ability.bouclier.sizeMax, 4);
            (int steps, float scale) second = Watch(f, shield);
            Assert.Equal(71, second.steps);
            Assert.Equal(3.25f, second.scale, 4);

            // It went down in the last step, after the rest count had run: back to full on the 100th step down.
            f.Steps(99);
            Assert.Equal(71, ability.des!.timeToDesactive);
            f.Steps(1);
            Assert.Equal(FighterTuning.ShieldDestroyInTime, ability.des.timeToDesactive);
            Assert.Equal(FighterTuning.ShieldSizeMax, ability.bouclier.sizeMax);
        }

        [Fact]
        public void Without_the_shield_rule_holding_down_raises_nothing()
        {
            using var f = new FighterFixture(types: OneBot, energyShield: false);
            PlayerDirection pd = f.Fighter(0);
            var ability = pd.GetComponent<PlayerAbility>()!;
            f.Steps(200);
            pd.SetStick(Down, true);
            f.Steps(100);
            Assert.False(ability.Shield!.activeSelf);
            Assert.Equal(0f, ability.shieldTime);
        }

        [Fact]
        public void Jump_and_shield_play_their_sounds_at_half_volume_on_the_shared_source()
        {
            using var f = new FighterFixture(types: OneBot, energyShield: true);
            PlayerDirection pd = f.Fighter(0);
            f.Steps(200);
            f.Host.Audio.ClearRecord();
            Raise(f, pd, pd.GetComponent<PlayerAbility>()!.Shield!);
            pd.SetStick(Up, true);
            f.Steps(30);
            // The fighter's drawn weapon may make its own hits; only the jump and shield sounds are asked about here.
            var plays = new System.Collections.Generic.List<AudioPlay>();
            foreach (AudioPlay p in f.Host.Audio.Plays)
                if (p.clip.name == SoundClips.Shield || p.clip.name == SoundClips.Jump) plays.Add(p);
            Assert.Equal(2, plays.Count);
            Assert.Equal(SoundClips.Shield, plays[0].clip.name);
            Assert.Equal(SoundClips.Jump, plays[1].clip.name);
            float source = soundEffectManag.soundSfx!.volume;
            Assert.Equal(0.5f * source, plays[0].volume, 4);
        }
    }
}
