/*
 * Takes pictures of weapons by running short, separate engine sessions in the window that is
 * already open, then pastes them into PNG sheets. For each weapon, Run calls Shoot for the staged
 * panels and ShootDuel for the fight scene, gathers the returned images and passes them to
 * Compose; a copy of each resting picture is kept for ComposeAll at the end. Frames travel through
 * the renderer's CapturePath to a scratch file and back in as CPU images. Those images are
 * unmanaged memory, so whoever receives one has to unload it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Engine.Hosting;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Scenes;
using HingeBrawl.Weapons.Core;
using Raylib_cs;

namespace Desktop
{
    /// <summary>
    /// <c>--weapon-sheets DIR</c>: photographs every weapon in the draw on the fake clock and writes one sheet per
    /// weapon (<c>weapon-NN.png</c>: held at rest by a blue and a violet fighter on the sheet's stage and in a real duel,
    /// its menu picture, then each ability
    /// a little after it was fired at a red fighter) and one sheet of all of them held (<c>all-weapons.png</c>). Each
    /// picture is its own short run of a fresh engine in the one window. With <c>--weapon N</c> only weapon N is photographed.
    /// </summary>
    public static class WeaponSheets
    {
        /// <summary>The window's size while photographing: each panel is one frame of it.</summary>
        public const int PanelWidth = 640, PanelHeight = 360;
        /// <summary>
        /// Sheet layout in pixels: gaps between panels, the caption strip above each panel and the
        /// title strip at the top.
        /// </summary>
        const int Columns = 3, Gap = 12, Caption = 28, Title = 54;
        const int AllColumns = 8, AllScale = 3;

        /// <summary>
        /// Returns 0 only if at least one sheet was written and nothing counted as failed;
        /// otherwise 1. A missing duel or menu picture is simply left out, while a missing ability
        /// picture or an unwritten sheet counts as failed.
        /// </summary>
        public static int Run(CommandLine cmd, RaylibRenderer renderer, RaylibInput input, RaylibTextMeasurer measurer, Font font)
        {
            string dir = Path.GetFullPath(cmd.WeaponSheetsDir!);
            Directory.CreateDirectory(dir);
            // Holds the single-frame captures between saving and loading; it is removed with its
            // contents at the end.
            string scratch = Path.Combine(dir, ".panels");
            Directory.CreateDirectory(scratch);
            var rests = new List<(int n, Image image)>();
            int sheets = 0, failed = 0;
            try
            {
                for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
                {
                    // Closing the window stops further weapons, but the ones already photographed
                    // still go into the combined sheet.
                    if (Raylib.WindowShouldClose()) break;
                    if (cmd.Weapon > 0 && n != cmd.Weapon) continue;
                    var panels = new List<(string caption, Image image)>();
                    // The resting picture decides whether the weapon gets a sheet at all, so it is
                    // taken before the slower panels.
                    Image? rest = Shoot(cmd, renderer, input, measurer, scratch, n, SheetPanel.Rest, 0);
                    if (rest is null) continue; // not in the draw yet
                    panels.Add(("held at rest: blue and violet", rest.Value));
                    Image? duel = ShootDuel(cmd, renderer, input, measurer, scratch, n);
                    if (duel is { } d) panels.Add(("in a duel on the plain arena, blue and violet at rest", d));
                    Image? picture = Shoot(cmd, renderer, input, measurer, scratch, n, SheetPanel.Picture, 0);
                    if (picture is { } p) panels.Add(("menu picture", p));
                    int abilities = CountAbilities(cmd, renderer, input, measurer, n);
                    for (int k = 0; k < abilities; k++)
                    {
                        Image? shot = Shoot(cmd, renderer, input, measurer, scratch, n, SheetPanel.Ability, k);
                        if (shot is { } s) panels.Add(("ability " + k, s));
                        else failed++;
                    }
                    string path = Path.Combine(dir, "weapon-" + n.ToString("00", CultureInfo.InvariantCulture) + ".png");
                    if (Compose(path, n + "  " + WeaponCatalog.Label(n), panels, font)) sheets++;
                    else failed++;
                    // A copy, because the original belongs to panels and is unloaded on the next
                    // line, while the combined sheet is drawn after the loop.
                    rests.Add((n, Raylib.ImageCopy(rest.Value)));
                    foreach (var (_, image) in panels) Raylib.UnloadImage(image);
                }
                if (rests.Count > 0 && !ComposeAll(Path.Combine(dir, "all-weapons.png"), rests, font)) failed++;
            }
            finally
            {
                // Frees the copies even when a panel throws. Failing to delete the scratch folder
                // is ignored, since the sheets do not depend on it.
                foreach (var (_, image) in rests) Raylib.UnloadImage(image);
                try { Directory.Delete(scratch, recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
            Console.WriteLine("weapon-sheets=" + dir + " sheets=" + sheets + " all=" + (rests.Count > 0 ? 1 : 0) + " failed=" + failed);
            return failed == 0 && sheets > 0 ? 0 : 1;
        }

        /// <summary>
        /// Gives each picture a fresh engine with the same window devices. The options and the
        /// FakeClock use the same step, and the seed falls back to 1, so runs repeat. The caller
        /// disposes the host.
        /// </summary>
        static EngineHost NewHost(CommandLine cmd, RaylibRenderer renderer, RaylibInput input, RaylibTextMeasurer measurer)
        {
            var options = new EngineOptions
            {
                Seed = cmd.Seed ?? 1, DataRoot = cmd.DataDir, CaptureLog = false, SystemLanguage = cmd.Language,
                ScreenWidth = Raylib.GetScreenWidth(), ScreenHeight = Raylib.GetScreenHeight(),
                FrameDelta = 1.0 / WeaponSheetStage.FramesPerSecond,
            };
            var host = EngineHost.CreateWithClock(options, new FakeClock(1.0 / WeaponSheetStage.FramesPerSecond));
            host.AttachWindow(renderer, input, measurer);
            GameScenes.Register();
            return host;
        }

        /// <summary>
        /// Asks the stage how many abilities weapon n has, with a host alive and the weapon assets
        /// registered first.
        /// </summary>
        static int CountAbilities(CommandLine cmd, RaylibRenderer renderer, RaylibInput input, RaylibTextMeasurer measurer, int n)
        {
            using EngineHost host = NewHost(cmd, renderer, input, measurer);
            WeaponAssets.EnsureRegistered();
            // The cap of 6 keeps a sheet to nine panels at most, three rows of three, counting the
            // three fixed ones.
            return Math.Min(WeaponSheetStage.AbilityCount(n), 6);
        }

        /// <summary>Runs one stage to its capture frame and returns that frame; null when the weapon has no stage.</summary>
        static Image? Shoot(CommandLine cmd, RaylibRenderer renderer, RaylibInput input, RaylibTextMeasurer measurer, string scratch, int n, SheetPanel panel, int ability)
        {
            using EngineHost host = NewHost(cmd, renderer, input, measurer);
            // Built after the host, so the stage belongs to this run's engine.
            WeaponSheetStage? stage = WeaponSheetStage.Build(n, panel, ability);
            if (stage is null) return null;
            string file = Path.Combine(scratch, "panel.png");
            // All staged panels share this file name, so an old picture must go first or it could
            // pass for the new one.
            if (File.Exists(file)) File.Delete(file);
            // Frames count from 1. The stage acts before the engine runs each frame, and only the
            // last frame is captured.
            for (int frame = 1; frame <= stage.CaptureFrame; frame++)
            {
                stage.Frame(frame);
                if (frame == stage.CaptureFrame) renderer.CapturePath = file;
                host.RunFrame();
            }
            // CaptureSucceeded may still hold the result of an earlier panel, so the file has to
            // exist as well.
            if (renderer.CaptureSucceeded != true || !File.Exists(file))
            {
                Console.Error.WriteLine("weapon sheet: no picture for weapon " + n + " " + panel + " " + ability);
                return null;
            }
            // Hands the caller an image it must unload; the file may be overwritten afterwards.
            return Raylib.LoadImage(file);
        }

        /// <summary>The fight scene itself: a duel on the plain arena between a blue and a violet human who never touch their pads.</summary>
        static Image? ShootDuel(CommandLine cmd, RaylibRenderer renderer, RaylibInput input, RaylibTextMeasurer measurer, string scratch, int n)
        {
            // These settings are static and outlive the host, so the old weapon and map are saved
            // here and put back in the finally block; otherwise the duel's choices would leak into
            // later runs.
            int before = weaponChoose.WeaponForAll;
            int? map = GameSetup.StartMap;
            weaponChoose.WeaponForAll = n;
            GameSetup.StartMap = DuelMap;
            HingeBrawl.Match.GameManager.StartPlaces = new[] { 0, -1, -1, 0 };
            // Cleared before and after the duel, so that no manager from one engine run is still
            // referenced in the next.
            HingeBrawl.Match.GameManager.instance = null;
            try
            {
                using EngineHost host = NewHost(cmd, renderer, input, measurer);
                // The settings above must be in place before this point, as the fight scene is
                // loaded here.
                host.LoadScene(SceneNumbers.Fight);
                string file = Path.Combine(scratch, "duel.png");
                if (File.Exists(file)) File.Delete(file);
                for (int frame = 1; frame <= DuelFrames; frame++)
                {
                    if (frame == DuelFrames) renderer.CapturePath = file;
                    host.RunFrame();
                }
                // The file was deleted before the run, so its presence shows that this duel was
                // captured. On return the host is disposed before the static settings are
                // restored.
                return File.Exists(file) ? Raylib.LoadImage(file) : null;
            }
            finally
            {
                weaponChoose.WeaponForAll = before;
                GameSetup.StartMap = map;
                HingeBrawl.Match.GameManager.StartPlaces = null;
                HingeBrawl.Match.GameManager.instance = null;
            }
        }

        /// <summary>The plain arena the duel panel is played on, and the frame it is taken at (the fighters have landed and stand).</summary>
        const int DuelMap = 21, DuelFrames = 240;

        /// <summary>
        /// Draws onto one CPU image and saves it. The panels stay with the caller; only the sheet
        /// is freed here.
        /// </summary>
        static bool Compose(string path, string title, List<(string caption, Image image)> panels, Font font)
        {
            // Rounds up: 7 panels in 3 columns need 3 rows. Nine panels give a sheet of 3 * 640 +
            // 4 * 12 = 1968 by 54 + 3 * 400 + 12 = 1266 pixels.
            int rows = (panels.Count + Columns - 1) / Columns;
            int w = Columns * PanelWidth + (Columns + 1) * Gap;
            int h = Title + rows * (PanelHeight + Caption + Gap) + Gap;
            Image sheet = Raylib.GenImageColor(w, h, new Color(24, 26, 34, 255));
            Text(ref sheet, font, title, Gap, 12, 32, new Color(255, 216, 77, 255));
            for (int i = 0; i < panels.Count; i++)
            {
                // Fills row by row. Panel 4 is column 1 of row 1, so x = 12 + 652 = 664 and y = 54
                // + 400 = 454, with its picture starting 28 lower, at 482.
                int x = Gap + (i % Columns) * (PanelWidth + Gap);
                int y = Title + (i / Columns) * (PanelHeight + Caption + Gap);
                Text(ref sheet, font, panels[i].caption, x, y + 2, 20, new Color(220, 226, 240, 255));
                Image img = panels[i].image;
                // The source is the image's real size, so a capture larger than the panel, as on a
                // high-DPI screen, is scaled to fit its cell.
                Raylib.ImageDraw(ref sheet, img, new Rectangle(0, 0, img.Width, img.Height), new Rectangle(x, y + Caption, PanelWidth, PanelHeight), Color.White);
            }
            bool ok = Raylib.ExportImage(sheet, path);
            Raylib.UnloadImage(sheet);
            return ok;
        }

        /// <summary>
        /// Same scheme as Compose, with eight smaller cells to a row and weapon numbers as
        /// captions.
        /// </summary>
        static bool ComposeAll(string path, List<(int n, Image image)> rests, Font font)
        {
            // Integer division comes first: 640 / 3 = 213, doubled is 426, less 20 is 406; 360 / 3
            // = 120 gives 228 in the same way. That stays close to the panels' 16:9 shape.
            int pw = PanelWidth / AllScale * 2 - 20, ph = PanelHeight / AllScale * 2 - 12;
            int rows = (rests.Count + AllColumns - 1) / AllColumns;
            int w = AllColumns * pw + (AllColumns + 1) * 8;
            // Each row takes the picture, 24 pixels of caption and a gap of 8, which is 260 in
            // all; ten weapons need two rows and a height of 582.
            int h = Title + rows * (ph + 24 + 8) + 8;
            Image sheet = Raylib.GenImageColor(w, h, new Color(24, 26, 34, 255));
            Text(ref sheet, font, "All weapons held (blue and violet)", 8, 12, 32, new Color(255, 216, 77, 255));
            for (int i = 0; i < rests.Count; i++)
            {
                int x = 8 + (i % AllColumns) * (pw + 8);
                int y = Title + (i / AllColumns) * (ph + 24 + 8);
                Text(ref sheet, font, rests[i].n + " " + WeaponCatalog.Label(rests[i].n), x, y + 2, 18, new Color(220, 226, 240, 255));
                Image img = rests[i].image;
                Raylib.ImageDraw(ref sheet, img, new Rectangle(0, 0, img.Width, img.Height), new Rectangle(x, y + 24, pw, ph), Color.White);
            }
            bool ok = Raylib.ExportImage(sheet, path);
            Raylib.UnloadImage(sheet);
            return ok;
        }

        /// <summary>
        /// The sheet is passed by ref because Raylib draws into it; x and y are the text's top-left
        /// corner, with y downward as in any image.
        /// </summary>
        static void Text(ref Image sheet, Font font, string text, int x, int y, int size, Color colour) =>
            Raylib.ImageDrawTextEx(ref sheet, font, text, new System.Numerics.Vector2(x, y), size, 1f, colour);
    }
}
