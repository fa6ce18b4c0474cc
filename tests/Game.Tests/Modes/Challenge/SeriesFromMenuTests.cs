using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Menus;
using HingeBrawl.Content;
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
            for (int level = 0; level < 5; level++)
            {
                for (int attempt = 0; ; attempt++)
                {
                    Assert.Equal(level, f.Settings.b1);
                    StickmanManag manager = StickmanManag.instance!;
                    GameObject next = manager.bxu[0]!, lost = manager.bxu[1]!, replay = manager.ReplayButton!, rate = manager.RateButton!;
                    Assert.True(RunUntil(f, () => next.activeInHierarchy || lost.activeInHierarchy || replay.activeInHierarchy || rate.activeInHierarchy, 240),
                        "level " + level + ": the match never ended");
                    f.Seconds(1.0);
                    bool won = manager.WinningTeam == 0;
                    Tap(f, next.activeInHierarchy ? next : lost.activeInHierarchy ? lost : rate.activeInHierarchy ? Child(rate, "Rate") : Child(replay, "Replay"));
                    Assert.True(RunUntil(f, () => StickmanManag.instance != manager, 3));
                    if (won) break;
                    Assert.True(attempt < 4, "level " + level + " not won in five tries");
                }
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
