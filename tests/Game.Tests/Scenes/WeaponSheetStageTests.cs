/*
 * Builds weapon sheet stages on a headless host and checks when an ability fires, what a rest
 * stage holds and how the picture moment is limited. The scene tests create the host, register the
 * scenes and only then build a stage. Host takes its frame delta from the stage's own frame rate,
 * so one host frame is one sheet frame.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using HingeBrawl.Scenes;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Scenes
{
    public class WeaponSheetStageTests
    {
        static EngineHost Host() => EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 1.0 / WeaponSheetStage.FramesPerSecond, SystemLanguage = "en" });

        [Theory]
        [InlineData(3, 0)]
        [InlineData(26, 2)]
        public void An_ability_panel_fires_its_ability_at_the_red_fighter_before_the_picture_is_taken(int weapon, int ability)
        {
            using EngineHost host = Host();
            GameScenes.Register();
            WeaponSheetStage stage = WeaponSheetStage.Build(weapon, SheetPanel.Ability, ability)!;
            Assert.InRange(stage.FireFrame, 1, stage.CaptureFrame - 1);
            var conts = new List<WeaponController>();
            Object.FindObjectsByType(conts);
            WeaponController cont = conts[0];
            for (int f = 1; f <= stage.CaptureFrame; f++)
            {
                // Frame acts before the host runs that frame, so an ability fired at FireFrame
                // already shows as active in the check below.
                stage.Frame(f);
                host.RunFrame();
                if (f == stage.FireFrame) Assert.Equal(ability, cont.AbilityActive);
            }
            Assert.True(cont.TimeAbilityActive > 0, "the ability was fired and is cooling");
            Assert.DoesNotContain(host.Log.Lines, l => l.Contains("Exception"));
        }

        [Fact]
        public void The_rest_panel_dresses_two_fighters_and_a_number_outside_the_draw_gets_no_stage()
        {
            using EngineHost host = Host();
            GameScenes.Register();
            Assert.Null(WeaponSheetStage.Build(0, SheetPanel.Rest));
            Assert.NotNull(WeaponSheetStage.Build(1, SheetPanel.Rest));
            var conts = new List<WeaponController>();
            Object.FindObjectsByType(conts);
            // Two controllers in all, so the refused build for weapon 0 left none behind.
            Assert.Equal(2, conts.Count);
            Assert.True(WeaponSheetStage.AbilityCount(26) >= 3);
        }

        /// <summary>
        /// The values fit 50 steps and 60 frames a second: a third of 30 steps is 0.2 s or 12
        /// frames, 1 step is raised to 0.1 s or 6, and 1000 steps are cut to 0.5 s or 30.
        /// </summary>
        [Theory]
        [InlineData(1, 6)]
        [InlineData(30, 12)]
        [InlineData(1000, 30)]
        public void The_telling_moment_is_a_third_of_the_run_within_a_tenth_and_half_a_second(int activeSteps, int frames) =>
            Assert.Equal(frames, WeaponSheetStage.TellingMoment(activeSteps));
    }
}
