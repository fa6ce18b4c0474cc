/*
 * Tests the desktop program's start-up, partly by calling its Main in this process and partly
 * through the argument parser alone. Run swaps Console.Error for a buffer and returns the exit
 * code with the non-empty lines written, so that tests can demand exact messages. Console.Error
 * belongs to the whole process, which is why these tests must not overlap with others that write
 * to it.
 */
using System;
using System.IO;
using Xunit;

namespace Game.Tests.Desktop
{
    /// <summary>The game's command line, run in this process: bad input ends with one line and an exit code, never a trace.</summary>
    public sealed class CommandLineTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance for each test case, so every case gets a folder of its own,
        /// made in the constructor and deleted in Dispose.
        /// </summary>
        readonly string root = Path.Combine(Path.GetTempPath(), "hb-cli-" + Guid.NewGuid().ToString("N"));

        public CommandLineTests() => Directory.CreateDirectory(root);

        public void Dispose() => Directory.Delete(root, recursive: true);

        static (int Code, string[] Lines) Run(params string[] args)
        {
            TextWriter before = Console.Error;
            var captured = new StringWriter();
            Console.SetError(captured);
            try
            {
                // The global:: prefix is required: inside Game.Tests.Desktop a plain Desktop would
                // resolve to this test namespace.
                int code = global::Desktop.Program.Main(args);
                return (code, captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            }
            finally
            {
                // Restored even when Main throws; otherwise later tests would keep writing to this
                // buffer.
                Console.SetError(before);
            }
        }

        [Fact]
        public void An_unusable_data_folder_ends_the_headless_and_the_windowed_game_with_one_line()
        {
            string file = Path.Combine(root, "settings-file");
            File.WriteAllText(file, "x");
            // Four kinds of unusable folder: an existing file, an empty path, a path beneath a
            // file, and a place under /proc, where Linux does not let a program create
            // directories.
            string[] folders = { file, "", Path.Combine(file, "data"), "/proc/hinge-brawl-test" };
            foreach (string folder in folders)
                foreach (bool headless in new[] { true, false })
                {
                    (int code, string[] lines) = headless
                        ? Run("--headless", "--frames", "2", "--data-dir", folder)
                        : Run("--frames", "2", "--data-dir", folder);
                    Assert.Equal(2, code);
                    string line = Assert.Single(lines);
                    Assert.StartsWith("Desktop: data folder", line);
                    // Lines of a .NET stack trace begin with this text, so its absence shows that
                    // the failure was reported and not just thrown.
                    Assert.DoesNotContain("   at ", line);
                }
            // After all eight runs only the file made above may be left, so a refused start must
            // not leave folders or files behind in root.
            Assert.Equal(new[] { "settings-file" }, Array.ConvertAll(Directory.GetFileSystemEntries(root), Path.GetFileName));
        }

        /// <summary>
        /// 0.00009 lies just below the lower bound and 2 lies above the upper one. NaN compares
        /// false with every number, so a check asking only "too small or too large" would let it
        /// through.
        /// </summary>
        [Theory]
        [InlineData("1e-300")]
        [InlineData("0.00009")]
        [InlineData("0")]
        [InlineData("2")]
        [InlineData("NaN")]
        public void A_frame_time_outside_a_tenth_of_a_millisecond_to_a_second_is_refused(string delta)
        {
            (int code, string[] lines) = Run("--headless", "--frames", "1", "--frame-delta", delta);
            Assert.Equal(2, code);
            Assert.Equal("--frame-delta needs seconds from 0.0001 to 1", lines[0]);
            Assert.Contains("--scene 0|1|2|3|4|5", lines[1]);
        }

        [Fact]
        public void Extra_screenshots_are_named_by_frame_beside_the_screenshot_and_bad_frame_lists_are_refused()
        {
            Assert.True(global::Desktop.CommandLine.TryParse(new[] { "--screenshot", "/tmp/a.png", "--shots", "120,7" }, out var cmd, out _));
            // The frames keep the order in which they were given; they are not sorted.
            Assert.Equal(new[] { 120, 7 }, cmd.Shots);
            // The frame is padded to four digits and goes before the extension: 120 becomes -0120.
            Assert.Equal("/tmp/a-0120.png", global::Desktop.CommandLine.ShotPath("/tmp/a.png", 120));
            foreach (string bad in new[] { "", "x", "3,-1" })
                Assert.False(global::Desktop.CommandLine.TryParse(new[] { "--shots", bad }, out _, out _));
        }

        /// <summary>
        /// A weapon or an ability cue on its own selects scene 1, and a named scene wins whether it
        /// stands before or after the weapon. Since --scene 0 must also win, the parser has to tell
        /// a given 0 from the default 0.
        /// </summary>
        [Theory]
        [InlineData(new[] { "--weapon", "3" }, 1)]
        [InlineData(new[] { "--weapon", "probe" }, 1)]
        [InlineData(new[] { "--weapon", "pools", "--headless" }, 1)]
        [InlineData(new[] { "--weapon", "5", "--scene", "0" }, 0)]
        [InlineData(new[] { "--scene", "2", "--weapon", "4" }, 2)]
        [InlineData(new[] { "--headless" }, 0)]
        [InlineData(new[] { "--fire", "0@160" }, 1)]
        public void A_weapon_given_starts_a_duel_unless_a_scene_is_named(string[] args, int scene)
        {
            Assert.True(global::Desktop.CommandLine.TryParse(args, out var cmd, out string? error), error);
            Assert.Equal(scene, cmd.Scene);
        }

        /// <summary>
        /// Cues are separated by semicolons, each with an ability, a frame and an optional x,y
        /// pair. Zero is accepted for ability and frame while negative values are refused, and so
        /// is the pair 0,0. "0@160:0,1;1@200" therefore reads as two cues, the first with a pair.
        /// </summary>
        [Theory]
        [InlineData("2@150;0@200", true)]
        [InlineData("1@0", true)]
        [InlineData("", false)]
        [InlineData("0@", false)]
        [InlineData("-1@10", false)]
        [InlineData("1@-5", false)]
        [InlineData("1,200", false)]
        [InlineData("0@160:0,1;1@200", true)]
        [InlineData("0@160:0,0", false)]
        [InlineData("0@160:1", false)]
        [InlineData("0@160:x,1", false)]
        public void Ability_cues_read_as_ability_at_frame(string cues, bool valid)
        {
            bool ok = global::Desktop.CommandLine.TryParse(new[] { "--fire", cues }, out var cmd, out string? error);
            Assert.Equal(valid, ok);
            // Every malformed list gets the same message, whichever part of it is wrong.
            if (!valid) Assert.Equal("--fire needs ability@frame[:x,y];ability@frame...", error);
            else Assert.Equal(cues.Split(';').Length, cmd.Cues.Length);
        }
    }
}
