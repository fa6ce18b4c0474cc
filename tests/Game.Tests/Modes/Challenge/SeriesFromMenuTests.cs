using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Menus;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Modes.Challenge
{
    /// <summary>A challenge series played from the menu by taps on the real buttons, as a player of level 10 and up would.</summary>
    public class SeriesFromMenuTests
    {
        static Vector2 ScreenOf(GameObject go)
        {
            var corners = new Vector3[4];
            ((RectTransform)go.transform).GetWorldCorners(corners);
            Vector2 a = RectTransformUtility.WorldToScreenPoint(null, corners[0]), b = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
            return (a + b) * 0.5f;
        }

        static void Tap(MenuFixture f, GameObject go)
        {
            Assert.True(go.activeInHierarchy, go.name + " is not shown");
            f.Host.Input.Tap(0, ScreenOf(go));
            f.Host.RunFrames(2);
        }

        static GameObject Child(GameObject parent, string name)
        {
            var stack = new Stack<Transform>();
            stack.Push(parent.transform);
            while (stack.Count > 0)
            {
                Transform t = stack.Pop();
                if (t.gameObject.name == name) return t.gameObject;
                for (int i = 0; i < t.childCount; i++) stack.Push(t.GetChild(i));
            }
            throw new InvalidOperationException("no " + name + " under " + parent.name);
        }

        /// <summary>Runs whole seconds until <paramref name="done"/> holds, at most <paramref name="limit"/> seconds.</summary>
        static bool RunUntil(MenuFixture f, Func<bool> done, double limit)
        {
            for (double t = 0; t < limit; t += 0.1)
            {
                if (done()) return true;
                f.Host.RunSeconds(0.1);
            }
            return done();
        }

        [Fact]
        public void Five_levels_won_from_the_menu_open_the_next_series_and_the_menu_then_starts_from_it()
        {
            using var f = new MenuFixture(gm => gm.exp = 1200).Open();
            MenuManager mm = f.Menu;
            Assert.True(f.Settings.level >= 10);
            Assert.True(mm.MiniGameLock!.activeSelf);
            Tap(f, GameObject.Find("Challenges")!);
            f.Seconds(0.8);
            Assert.Equal(GameModes.Challenge, f.Settings.Mode);
            Assert.Equal("Series 1", mm.tourTxt!.text);
            // The first page's mini-game lock and editor button stay behind; the empty second place is a team-mate.
            Assert.False(mm.MiniGameLock!.activeInHierarchy);
            Assert.False(mm.editorButton!.activeInHierarchy);
            Assert.Equal(MenuManager.NoTeamMateText, mm.textsNone[2]!.text);

            // Both places of the player's team to the hard computer, through the place lists.
            foreach (Dropdown list in new[] { mm.DropDownGauche!, mm.DropDownDroite! })
            {
                Tap(f, list.gameObject);
                Tap(f, Child(list.gameObject, "Item 4"));
            }
            Assert.Equal(3, f.Settings.TypePl[0]);
            Assert.Equal(3, f.Settings.TypePl[1]);

            Tap(f, mm.boutonGo!);
            Assert.True(RunUntil(f, () => f.ActiveScene == SceneNumbers.Fight, 3));
            // Each level is fought for a few seconds; one still undecided then is won by a knock-out blow to the enemy,
            // as the player would deal it. A level the computers lose sends the series back to its first level.
            int matches = 0;
            while (f.Settings.b1 < 5)
            {
                int level = f.Settings.b1;
                Assert.True(++matches <= 15, "series 1 not won in 15 matches");
                StickmanManag manager = StickmanManag.instance!;
                GameObject next = manager.bxu[0]!, lost = manager.bxu[1]!, replay = manager.ReplayButton!, rate = manager.RateButton!;
                Func<bool> endShown = () => next.activeInHierarchy || lost.activeInHierarchy || replay.activeInHierarchy || rate.activeInHierarchy;
                if (!RunUntil(f, endShown, 4))
                {
                    PlayerDirection enemy = manager.targets.Find(t => t.Team == 2)!;
                    enemy.GetComponent<CharHP>()!.ApplyDamage(CharHP.KnockOutBlow + 1f);
                }
                Assert.True(RunUntil(f, endShown, 3), "level " + level + ": no end screen");
                f.Seconds(1.0);
                int after = manager.WinningTeam == 0 ? level + 1 : manager.WinningTeam > 0 ? 0 : level;
                if (after == 5 && next.activeInHierarchy)
                {
                    // The series' last level won: the screen says so and its button leads on to the next series.
                    Assert.Equal(Banners.NextSeriesButton, next.GetComponentInChildren<Text>()!.text);
                    Assert.Equal(Banners.SeriesComplete(1), manager.agu!.WinnerLabel[0]!.text);
                }
                else if (next.activeInHierarchy) Assert.Equal(Banners.NextLevelButton, next.GetComponentInChildren<Text>()!.text);
                Tap(f, next.activeInHierarchy ? next : lost.activeInHierarchy ? lost : rate.activeInHierarchy ? Child(rate, "Rate") : Child(replay, "Replay"));
                Assert.True(RunUntil(f, () => StickmanManag.instance != manager, 3));
                Assert.Equal(after, f.Settings.b1);
            }
            // The next series opens at its first level, and the menu now starts from it.
            Assert.Equal(5, f.Settings.b1);
            Assert.Equal(5, SettingsStore.Current.GetInt(SettingsKeys.ChallengeReached, 0));
            f.Seconds(0.5);
            Assert.Equal("Series 2", GameBegin.Instance!.t!.text);
            Tap(f, GameObject.Find("Pause")!);
            Tap(f, GameObject.Find("Home")!);
            Assert.True(RunUntil(f, () => f.ActiveScene == SceneNumbers.Menu, 3));
            f.Seconds(MenuManager.StartLockSeconds + 0.1);
            Tap(f, GameObject.Find("Challenges")!);
            f.Seconds(0.8);
            Assert.Equal("Series 2", f.Menu.tourTxt!.text);
            Assert.Equal(new[] { 3, 3 }, new[] { f.Settings.TypePl[0], f.Settings.TypePl[1] });
        }
    }
}
