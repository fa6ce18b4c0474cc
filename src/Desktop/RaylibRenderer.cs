/*
 * Replays a frame's command list onto the window. Draw walks the commands in order and hands each
 * to a helper for triangles, text, textured quads or clips, so later commands cover earlier ones.
 * The helpers take the window height h and turn a y-up value into Raylib's y-down one as h - y.
 * GPU textures stay cached between frames, while the clip stack is emptied before Draw ends. An
 * open Raylib window is needed from the first Draw until Dispose, which frees the cached textures
 * but not the font.
 */
using System.Collections.Generic;
using System;
using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;
using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop
{
    /// <summary>
    /// Draws a <see cref="RenderFrame"/> with Raylib: triangles through rlgl in batches, text with the window's
    /// TTF font, textures uploaded when their version changes, and nested clips as scissor rectangles. The frame
    /// is in y-up pixels; this is the one place that flips y. Can write the finished frame to a PNG.
    /// </summary>
    public sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
    {
        const int Triangles = 0x0004;
        const int Quads = 0x0007;
        /// <summary>
        /// A multiple of 3, so a full batch ends on a whole triangle.
        /// </summary>
        const int BatchVertices = 3000;

        readonly Font font;
        /// <summary>
        /// GPU copies owned by this object; the version records which state of the engine texture
        /// was uploaded.
        /// </summary>
        readonly Dictionary<Texture2D, (Raylib_cs.Texture2D gpu, int version)> textures = new Dictionary<Texture2D, (Raylib_cs.Texture2D, int)>();
        /// <summary>
        /// Entries are stored already intersected with the one beneath, so the top one alone gives
        /// the scissor area.
        /// </summary>
        readonly Rect[] clipStack = new Rect[16];
        int clipDepth;
        byte[] utf8 = new byte[256];

        public RaylibRenderer(Font font) { this.font = font; }

        /// <summary>When set, the next drawn frame is also saved here as a PNG; <see cref="CaptureSucceeded"/> tells how it went.</summary>
        public string? CapturePath { get; set; }
        /// <summary>
        /// Null until the first capture, then the result of the latest one; frames without a
        /// capture leave it unchanged.
        /// </summary>
        public bool? CaptureSucceeded { get; private set; }

        public void Draw(RenderFrame frame)
        {
            int h = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            Engine.Mathematics.Color cc = frame.clearColor;
            Raylib.ClearBackground(ToRaylib(cc));
            // Flipping y mirrors the triangles and so reverses their winding; with culling on,
            // front faces could vanish.
            Rlgl.DisableBackfaceCulling();
            clipDepth = 0;
            ReadOnlySpan<RenderVertex> verts = frame.Vertices;
            ReadOnlySpan<RenderCommand> cmds = frame.Commands;
            for (int i = 0; i < cmds.Length; i++)
            {
                ref readonly RenderCommand c = ref cmds[i];
                switch (c.kind)
                {
                    case RenderCommandKind.Triangles: DrawTriangles(verts.Slice(c.first, c.count), h); break;
                    case RenderCommandKind.Text: DrawText(frame, c, h); break;
                    // A texture command is one quad: four vertices from c.first, with c.count not
                    // consulted.
                    case RenderCommandKind.Texture: DrawTexture(c, verts.Slice(c.first, 4), h); break;
                    case RenderCommandKind.ClipBegin: PushClip(c.clip, h); break;
                    case RenderCommandKind.ClipEnd: PopClip(h); break;
                }
            }
            while (clipDepth > 0) PopClip(h);
            // Has to happen before EndDrawing swaps the buffers. The flush comes first because
            // vertices still queued in the batch would be missing from the pixels read back.
            if (CapturePath is not null)
            {
                Rlgl.DrawRenderBatchActive();
                Image img = Raylib.LoadImageFromScreen();
                CaptureSucceeded = Raylib.ExportImage(img, CapturePath);
                Raylib.UnloadImage(img);
                // Cleared so that one request saves one frame.
                CapturePath = null;
            }
            Raylib.EndDrawing();
        }

        static RColor ToRaylib(Engine.Mathematics.Color c)
        {
            Color32 k = c;
            return new RColor(k.r, k.g, k.b, k.a);
        }

        static void DrawTriangles(ReadOnlySpan<RenderVertex> v, int h)
        {
            int i = 0;
            while (i < v.Length)
            {
                int n = Math.Min(BatchVertices, v.Length - i);
                // Keeps whole triangles only. For 7000 vertices the batches are 3000, 3000 and
                // 999; then one vertex is left, n becomes 0 and the loop ends.
                n -= n % 3;
                if (n <= 0) break;
                // Draws what is queued if n more vertices would not fit. It comes before Begin so
                // that no flush falls inside the primitive.
                Rlgl.CheckRenderBatchLimit(n);
                Rlgl.Begin(Triangles);
                for (int k = i; k < i + n; k++)
                {
                    ref readonly RenderVertex p = ref v[k];
                    Rlgl.Color4ub(p.color.r, p.color.g, p.color.b, p.color.a);
                    Rlgl.Vertex2f(p.position.x, h - p.position.y);
                }
                Rlgl.End();
                i += n;
            }
        }

        void DrawText(RenderFrame frame, in RenderCommand c, int h)
        {
            ReadOnlySpan<char> text = frame.GetTextSpan(c);
            // Comes before the fixed block because Encode may replace the array. The zero byte it
            // appends is how Raylib finds the end of the text.
            RaylibTextMeasurer.Encode(text, ref utf8);
            fixed (byte* p = utf8)
            {
                // The y flip reverses the sense of rotation, hence the minus sign. With a zero
                // origin, the position is both the text's top-left corner and its pivot.
                Raylib.DrawTextPro(font, (sbyte*)p, new NVector2(c.position.x, h - c.position.y), NVector2.Zero,
                    -c.rotation, c.fontSize, RaylibTextMeasurer.Spacing(c.fontSize), new RColor(c.color.r, c.color.g, c.color.b, c.color.a));
            }
        }

        void DrawTexture(in RenderCommand c, ReadOnlySpan<RenderVertex> q, int h)
        {
            Texture2D? tex = c.texture;
            if (tex is null) return;
            if (!textures.TryGetValue(tex, out var entry) || entry.version != tex.version)
            {
                // On a cache miss entry is default with Id 0, so there is nothing to free; on a
                // version change the old copy is freed before it is replaced.
                if (entry.gpu.Id != 0) Raylib.UnloadTexture(entry.gpu);
                entry = (Upload(tex), tex.version);
                textures[tex] = entry;
            }
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(entry.gpu.Id);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(c.color.r, c.color.g, c.color.b, c.color.a);
            // The image's bottom row is first in memory after the flip at upload, so v runs top to bottom.
            Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex2f(q[0].position.x, h - q[0].position.y);
            // Corners 0 and 1 take v = 1, the last uploaded row, which Upload filled from engine
            // row 0; corners 2 and 3 take v = 0, the engine's last row.
            Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex2f(q[1].position.x, h - q[1].position.y);
            Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex2f(q[2].position.x, h - q[2].position.y);
            Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex2f(q[3].position.x, h - q[3].position.y);
            Rlgl.End();
            // Unbinds the texture so that untextured triangles that follow do not sample it.
            Rlgl.SetTexture(0);
        }

        /// <summary>
        /// Builds a temporary CPU image, copies it to the GPU and frees the image. The caller owns
        /// the returned texture. With ht = 4, engine row 0 goes to image row 3.
        /// </summary>
        static Raylib_cs.Texture2D Upload(Texture2D tex)
        {
            int w = tex.width, ht = tex.height;
            Image img = Raylib.GenImageColor(w, ht, new RColor(0, 0, 0, 0));
            ReadOnlySpan<Color32> px = tex.AppliedPixels;
            for (int y = 0; y < ht; y++)
                for (int x = 0; x < w; x++)
                {
                    Color32 k = px[y * w + x];
                    // Images are stored top row first; ours bottom row first.
                    Raylib.ImageDrawPixel(ref img, x, ht - 1 - y, new RColor(k.r, k.g, k.b, k.a));
                }
            Raylib_cs.Texture2D t = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }

        void PushClip(Rect r, int h)
        {
            if (clipDepth > 0)
            {
                Rect o = clipStack[clipDepth - 1];
                // Intersects with the enclosing clip. An outer x range of 0 to 100 and an inner
                // one of 80 to 150 leave 80 to 100; an inner one of 120 to 150 gives width -20,
                // which becomes 0 so that nothing shows.
                r = Rect.MinMaxRect(MathF.Max(o.xMin, r.xMin), MathF.Max(o.yMin, r.yMin), MathF.Min(o.xMax, r.xMax), MathF.Min(o.yMax, r.yMax));
                if (r.width < 0f) r.width = 0f;
                if (r.height < 0f) r.height = 0f;
            }
            if (clipDepth < clipStack.Length) clipStack[clipDepth] = r;
            clipDepth++;
            Scissor(r, h);
        }

        void PopClip(int h)
        {
            // A ClipEnd without a matching ClipBegin is ignored.
            if (clipDepth == 0) return;
            clipDepth--;
            if (clipDepth == 0) Raylib.EndScissorMode();
            else Scissor(clipStack[Math.Min(clipDepth, clipStack.Length) - 1], h);
        }

        /// <summary>
        /// Raylib's scissor starts at the top-left corner, so the rectangle's top edge yMax gives
        /// its y. With h = 720 and y from 100 to 300, the scissor starts at 420 and is 200 high.
        /// </summary>
        static void Scissor(Rect r, int h)
        {
            Raylib.EndScissorMode();
            Raylib.BeginScissorMode((int)MathF.Floor(r.x), (int)MathF.Floor(h - r.yMax), (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
        }

        /// <summary>
        /// Must run while the window is still open, since unloading needs its graphics context.
        /// Clearing the cache makes a second call harmless.
        /// </summary>
        public void Dispose()
        {
            foreach (var kv in textures) Raylib.UnloadTexture(kv.Value.gpu);
            textures.Clear();
        }
    }
}
