using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Services;
using Engine.UI;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Menus
{
    public class FirstPageLayoutTests
    {
        // The pieces of the first page that must never cover one another. The lock badges, the team shade and the
        // mini-game lock lie over their mode buttons on purpose, so they are not in the list.
        static readonly string[] Pieces =
        {
            "Title", "Level", "Coins", "SettingsButton", "CoinOffer", "ExpOffer", "FreeCoins",
            "OnePlayer", "TwoPlayers", "ThreeFighters", "FourFighters", "Survival", "Challenges", "MiniGames",
            "Editor", "Hint", "NewsButton", "ShopButton", "AdsButton",
        };

        [Theory]
        [InlineData(800, 600)]
        [InlineData(1280, 720)]
        [InlineData(1920, 1080)]
        public void No_two_first_page_pieces_overlap_and_each_fits_the_window(int width, int height)
        {
            using var f = new MenuFixture();
            MenuManager.EditorAvailable = true;
            Screen.Configure(width, height);
            try
            {
                f.Host.RunFrames(2);
                var boxes = new Rect[Pieces.Length];
                var corners = new Vector3[4];
                Vector3 low = default, high = default;
                var screen = (RectTransform)GameObject.Find("Title")!.transform.parent!;
                screen.GetWorldCorners(corners);
                low = corners[0]; high = corners[2];
                for (int i = 0; i < Pieces.Length; i++)
                {
                    GameObject go = GameObject.Find(Pieces[i]) ?? throw new InvalidOperationException(Pieces[i] + " is missing");
                    Assert.True(go.activeInHierarchy, Pieces[i] + " is hidden");
                    ((RectTransform)go.transform).GetWorldCorners(corners);
                    boxes[i] = Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
                    Assert.True(boxes[i].xMin >= low.x - 0.001f && boxes[i].xMax <= high.x + 0.001f
                        && boxes[i].yMin >= low.y - 0.001f && boxes[i].yMax <= high.y + 0.001f, Pieces[i] + " runs off the window");
                }
                for (int i = 0; i < Pieces.Length; i++)
                    for (int j = i + 1; j < Pieces.Length; j++)
                        Assert.False(boxes[i].Overlaps(boxes[j]), $"{Pieces[i]} {boxes[i]} covers {Pieces[j]} {boxes[j]} at {width}x{height}");

                // The title is text in a narrow box: its line has to fit the box, or it spills past it onto the
                // offers. (Headless widths are an estimate a little wider than the drawn font's.)
                foreach (string label in new[] { "Title/Name/Text" })
                {
                    string[] path = label.Split('/');
                    Transform at = GameObject.Find(path[0])!.transform;
                    for (int k = 1; k < path.Length; k++) at = at.Find(path[k])!;
                    Text text = at.GetComponent<Text>()!;
                    float wide = TextMeasure.Width(text.text, 0, text.text.Length, text.fontSize);
                    Assert.True(wide <= ((RectTransform)text.transform).rect.width, $"{label} is {wide} wide in a {((RectTransform)text.transform).rect.width} box");
                }
            }
            finally
            {
                Screen.Configure(1280, 720);
            }
        }
    }
}
