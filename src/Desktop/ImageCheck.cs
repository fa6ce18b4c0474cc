using System;
using System.IO;
using Raylib_cs;

namespace Desktop
{
    /// <summary>
    /// <c>--check-image PATH</c>: fails (exit 1) when the PNG is missing, unreadable or blank. Blank means that
    /// almost every pixel has one colour, or the picture has fewer than 8 distinct colours in a sample grid.
    /// </summary>
    public static class ImageCheck
    {
        public static int Run(string path)
        {
            if (!File.Exists(path)) { Console.Error.WriteLine("image missing: " + path); return 1; }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Image img = Raylib.LoadImage(path);
            try
            {
                if (img.Width <= 0 || img.Height <= 0) { Console.Error.WriteLine("image unreadable: " + path); return 1; }
                var seen = new System.Collections.Generic.HashSet<uint>();
                var first = Raylib.GetImageColor(img, 0, 0);
                int same = 0, total = 0;
                for (int y = 0; y < img.Height; y += 4)
                    for (int x = 0; x < img.Width; x += 4)
                    {
                        var c = Raylib.GetImageColor(img, x, y);
                        total++;
                        if (c.R == first.R && c.G == first.G && c.B == first.B) same++;
                        seen.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                    }
                bool blank = same > total * 0.98 || seen.Count < 8;
                Console.WriteLine($"image={path} size={img.Width}x{img.Height} colours={seen.Count} uniform={(double)same / total:0.000} {(blank ? "BLANK" : "ok")}");
                return blank ? 1 : 0;
            }
            finally
            {
                Raylib.UnloadImage(img);
            }
        }
    }
}
