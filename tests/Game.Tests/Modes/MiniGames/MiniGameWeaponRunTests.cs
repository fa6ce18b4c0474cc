/*
 * Plays one computer-against-computer round per mini-game and checks it in three stages. First the
 * weapon controllers found in the scene must be of the type the catalogue's template names. Then
 * the round is stepped while the scale of the growing shields is sampled. Last come the log and
 * the game's own sign that its weapon worked: a widened paddle or a thrown ball.
 */
using System.Collections.Generic;
using Engine.Core;
using Game.Tests.Match;
using HingeBrawl.Content;
using HingeBrawl.Modes.MiniGames;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Shield;
using Xunit;
using MG = HingeBrawl.Content.MiniGames;

namespace Game.Tests.Modes.MiniGames
{
    /// <summary>Each mini-game played by two computers with its own weapon for a minute of play, seeded.</summary>
    public class MiniGameWeaponRunTests
    {
        const int Steps = 3000;

        [Theory]
        [InlineData(MG.Football, WeaponCatalog.FootballWeapon)]
        [InlineData(MG.SpacePong, WeaponCatalog.SpacePongWeapon)]
        [InlineData(MG.Dodgeball, WeaponCatalog.DodgeballWeapon)]
        public void A_mini_game_runs_with_its_weapon_and_the_weapon_plays_its_part(int game, int weapon)
        {
            using var m = new MatchFixture(gm =>
            {
                gm.Mode = GameModes.MiniGame;
                gm.minigameMap = game;
                gm.TypePl = new[] { 3, 3, -1, -1 };
                gm.TeamPl = new[] { 0, 1, 2, 3 };
            }, seed: 13);
            m.Steps(3);

            var held = new List<WeaponController>();
            Engine.Core.Object.FindObjectsByType(held);
            Assert.NotEmpty(held);
            // The weapon's templates are typed by their controller.
            System.Type expected = WeaponAssets.TemplateOf(weapon)!.GetType().BaseType!.GetGenericArguments()[0];
            // The expected controller is the first generic argument of the template's base class,
            // and subclasses of it pass too.
            foreach (WeaponController w in held)
                Assert.True(expected.IsInstanceOfType(w), "mini-game " + game + " hands out " + w.GetType().Name + ", not weapon " + weapon);

            var grows = new List<ShieldGrow>();
            Engine.Core.Object.FindObjectsByType(grows, includeInactive: true);
            // Widths at rest are read before the loop because growth is judged as a ratio: from 2
            // to 2.2 counts as 1.1. An entry of zero is skipped, which avoids a division by zero.
            var rest = new float[grows.Count];
            for (int i = 0; i < grows.Count; i++) rest[i] = grows[i].transform.localScale.x;
            float widest = 0f;
            for (int step = 0; step < Steps; step++)
            {
                m.Steps(1);
                for (int i = 0; i < grows.Count; i++)
                    if (grows[i].Exists() && rest[i] > 0f) widest = System.Math.Max(widest, grows[i].transform.localScale.x / rest[i]);
            }

            string? error = m.Host.Log.Lines.Find(l => l.Contains("ERROR"));
            Assert.True(error is null, error);
            if (game == MG.SpacePong) Assert.True(widest > 1.05f, "the paddle never widened (" + widest + ")");
            if (game == MG.Dodgeball)
            {
                // Inactive balls are searched as well, so a ball that is hidden when the round
                // stops still reports its throws.
                var balls = new List<ballonDodge>();
                Engine.Core.Object.FindObjectsByType(balls, includeInactive: true);
                Assert.True(balls.Count > 0 && balls[0].throws > 0, "no hammer strike sent the ball off");
            }
        }
    }
}
