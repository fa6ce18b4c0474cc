using System;
using Engine.Mathematics;

namespace Engine.Rendering
{
    /// <summary>What a <see cref="RenderCommand"/> asks the backend to draw.</summary>
    public enum RenderCommandKind : byte
    {
        /// <summary>Filled triangles: <c>count</c> vertices (a multiple of 3) from <c>first</c>, each with its own colour.</summary>
        Triangles,
        /// <summary>One line of text: <c>length</c> characters of the frame's string <c>textIndex</c> from <c>textStart</c>.</summary>
        Text,
        /// <summary>A texture on a quad: 4 vertices from <c>first</c> (bottom-left, bottom-right, top-right, top-left).</summary>
        Texture,
        /// <summary>Starts clipping later commands to <c>clip</c>; clips nest (the backend intersects them).</summary>
        ClipBegin,
        /// <summary>Ends the innermost clip.</summary>
        ClipEnd,
    }

    /// <summary>A corner of a triangle or texture quad, in screen pixels (origin bottom left, y up).</summary>
    public struct RenderVertex
    {
        public Vector2 position;
        public Color32 color;
        public RenderVertex(Vector2 position, Color32 color) { this.position = position; this.color = color; }
    }

    /// <summary>One drawing step of a frame. Commands are drawn in list order; all coordinates are y-up screen pixels.</summary>
    public struct RenderCommand
    {
        public RenderCommandKind kind;
        /// <summary>Triangles and Texture: the vertex range.</summary>
        public int first;
        public int count;
        /// <summary>Text: the string, the line's first character and its length.</summary>
        public int textIndex;
        public int textStart;
        public int textLength;
        /// <summary>Text: the top-left corner of the line in pixels (y up, so the line extends downwards).</summary>
        public Vector2 position;
        /// <summary>Text: the font size (line height) in pixels.</summary>
        public float fontSize;
        /// <summary>Text: counter-clockwise rotation in degrees about <see cref="position"/>.</summary>
        public float rotation;
        /// <summary>Text colour or texture tint.</summary>
        public Color32 color;
        /// <summary>ClipBegin: the visible rectangle in pixels.</summary>
        public Rect clip;
        /// <summary>Texture: the image (uploaded again when its version changes).</summary>
        public Texture2D? texture;
        /// <summary>The object that produced the command (instance id; 0 for none), for tests and debugging.</summary>
        public int source;
        /// <summary>The sorting order the item was drawn at (world items and canvases).</summary>
        public int sortingOrder;
    }

    /// <summary>
    /// The backend-neutral description of one frame: screen size, clear colour, camera, then the commands in
    /// draw order (world items sorted, then screen overlays, then interface canvases). The engine fills it in
    /// reused buffers each frame; the window only draws it, and tests read it.
    /// </summary>
    public sealed class RenderFrame
    {
        RenderCommand[] commands = new RenderCommand[256];
        RenderVertex[] vertices = new RenderVertex[4096];
        string[] texts = new string[64];
        int nCommands, nVertices, textCount, clipDepth;

        public int screenWidth { get; internal set; } = 1280;
        public int screenHeight { get; internal set; } = 720;
        /// <summary>Clear colour with channels clamped to 0..1 and alpha 1.</summary>
        public Color clearColor { get; internal set; } = Color.black;
        /// <summary>False when no camera was enabled: the backend clears and draws only screen items.</summary>
        public bool hasCamera { get; internal set; }
        public Vector2 cameraPosition { get; internal set; }
        /// <summary>Half the visible height in world units (already raised to at least 1e-4).</summary>
        public float cameraSize { get; internal set; } = 5f;
        /// <summary>Pixels per world unit of the camera.</summary>
        public float pixelsPerUnit => screenHeight / (2f * cameraSize);
        /// <summary>The frame number this description was built in.</summary>
        public int frameNumber { get; internal set; }

        public int commandCount => nCommands;
        public int vertexCount => nVertices;
        public ReadOnlySpan<RenderCommand> Commands => new ReadOnlySpan<RenderCommand>(commands, 0, nCommands);
        public ReadOnlySpan<RenderVertex> Vertices => new ReadOnlySpan<RenderVertex>(vertices, 0, nVertices);
        public ref readonly RenderCommand GetCommand(int i) => ref commands[i];
        public string GetText(int textIndex) => texts[textIndex];
        /// <summary>The characters of a text command.</summary>
        public ReadOnlySpan<char> GetTextSpan(in RenderCommand c) => texts[c.textIndex].AsSpan(c.textStart, c.textLength);
        public ReadOnlySpan<RenderVertex> GetVertices(in RenderCommand c) => new ReadOnlySpan<RenderVertex>(vertices, c.first, c.count);

        /// <summary>Empties the buffers, keeping their capacity.</summary>
        public void Clear()
        {
            Array.Clear(commands, 0, nCommands);
            Array.Clear(texts, 0, textCount);
            nCommands = 0;
            nVertices = 0;
            textCount = 0;
            clipDepth = 0;
        }

        // ----- building (engine systems) -----

        /// <summary>The instance id and sorting order stamped on the commands added next.</summary>
        public int currentSource;
        public int currentSortingOrder;

        ref RenderCommand NewCommand(RenderCommandKind kind)
        {
            if (nCommands == commands.Length) Array.Resize(ref commands, commands.Length * 2);
            ref RenderCommand c = ref commands[nCommands++];
            c = default;
            c.kind = kind;
            c.source = currentSource;
            c.sortingOrder = currentSortingOrder;
            return ref c;
        }

        int ReserveVertices(int n)
        {
            int need = nVertices + n;
            if (need > vertices.Length)
            {
                int size = vertices.Length * 2;
                while (size < need) size *= 2;
                Array.Resize(ref vertices, size);
            }
            int start = nVertices;
            nVertices = need;
            return start;
        }

        /// <summary>
        /// Starts a triangle command, or continues the last one when it is a triangle command of the same source,
        /// so one shape with many parts stays one command. Returns the command's index.
        /// </summary>
        int TriangleCommand()
        {
            if (nCommands > 0)
            {
                ref RenderCommand last = ref commands[nCommands - 1];
                if (last.kind == RenderCommandKind.Triangles && last.source == currentSource && last.sortingOrder == currentSortingOrder
                    && last.first + last.count == nVertices)
                    return nCommands - 1;
            }
            ref RenderCommand c = ref NewCommand(RenderCommandKind.Triangles);
            c.first = nVertices;
            return nCommands - 1;
        }

        /// <summary>Ends the current item: the next triangles start a new command even from the same source.</summary>
        public void BreakBatch()
        {
            if (nCommands > 0 && commands[nCommands - 1].kind == RenderCommandKind.Triangles)
            {
                ref RenderCommand c = ref NewCommand(RenderCommandKind.Triangles);
                c.first = nVertices;
            }
        }

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 ca, Color32 cb, Color32 cc)
        {
            int ci = TriangleCommand();
            int v = ReserveVertices(3);
            vertices[v] = new RenderVertex(a, ca);
            vertices[v + 1] = new RenderVertex(b, cb);
            vertices[v + 2] = new RenderVertex(c, cc);
            commands[ci].count += 3;
        }

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 color) => FillTriangle(a, b, c, color, color, color);

        /// <summary>A quad given counter-clockwise or clockwise, split along a–c.</summary>
        public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color32 ca, Color32 cb, Color32 cc, Color32 cd)
        {
            int ci = TriangleCommand();
            int v = ReserveVertices(6);
            vertices[v] = new RenderVertex(a, ca);
            vertices[v + 1] = new RenderVertex(b, cb);
            vertices[v + 2] = new RenderVertex(c, cc);
            vertices[v + 3] = new RenderVertex(a, ca);
            vertices[v + 4] = new RenderVertex(c, cc);
            vertices[v + 5] = new RenderVertex(d, cd);
            commands[ci].count += 6;
        }

        public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color32 color) => FillQuad(a, b, c, d, color, color, color, color);

        /// <summary>An axis-aligned rectangle in pixels.</summary>
        public void FillRect(Rect r, Color32 color) =>
            FillQuad(new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin), new Vector2(r.xMax, r.yMax), new Vector2(r.xMin, r.yMax), color);

        /// <summary>A shape through a local-units → pixels transform, tinted (the shape's part colours multiply the tint).</summary>
        public void DrawShape(ShapeSprite shape, in Affine2 toPixels, Color tint) => ShapeTessellator.Emit(this, shape, toPixels, tint, default, 0f);

        /// <summary>A shape with an outline of <paramref name="outlineWidth"/> shape units drawn around each part.</summary>
        public void DrawShape(ShapeSprite shape, in Affine2 toPixels, Color tint, Color outlineColor, float outlineWidth) =>
            ShapeTessellator.Emit(this, shape, toPixels, tint, outlineColor, outlineWidth);

        /// <summary>A shape stretched to fill a pixel rectangle (interface images): its size maps onto the rectangle.</summary>
        public void DrawShapeInRect(ShapeSprite shape, Rect rect, Color tint)
        {
            Vector2 s = shape.size;
            float sx = s.x != 0f ? rect.width / s.x : 0f;
            float sy = s.y != 0f ? rect.height / s.y : 0f;
            // The pivot sits at its fraction of the rectangle.
            var m = new Affine2(sx, 0f, 0f, sy, rect.x + shape.pivot.x * rect.width, rect.y + shape.pivot.y * rect.height);
            ShapeTessellator.Emit(this, shape, m, tint, default, 0f);
        }

        /// <summary>One line of text with its top-left corner at <paramref name="topLeft"/> (pixels, y up).</summary>
        public void DrawTextLine(string text, int start, int length, Vector2 topLeft, float fontSize, Color32 color, float rotationDeg = 0f)
        {
            if (length <= 0 || fontSize <= 0f) return;
            if (textCount == texts.Length) Array.Resize(ref texts, texts.Length * 2);
            int ti = textCount;
            if (textCount > 0 && ReferenceEquals(texts[textCount - 1], text)) ti = textCount - 1;
            else texts[textCount++] = text;
            ref RenderCommand c = ref NewCommand(RenderCommandKind.Text);
            c.textIndex = ti;
            c.textStart = start;
            c.textLength = length;
            c.position = topLeft;
            c.fontSize = fontSize;
            c.color = color;
            c.rotation = rotationDeg;
        }

        /// <summary>
        /// Text laid out in a pixel rectangle: one line per '\n', each line placed by <paramref name="alignment"/>
        /// with widths from the current <see cref="TextMetrics"/>. No wrapping.
        /// </summary>
        public void DrawText(string text, Rect rect, float fontSize, Color32 color, TextAnchor alignment)
        {
            if (string.IsNullOrEmpty(text) || fontSize <= 0f) return;
            int lines = 1;
            for (int i = 0; i < text.Length; i++) if (text[i] == '\n') lines++;
            float lineH = TextMetrics.LineHeight(fontSize);
            float blockH = lines * lineH;
            int row = (int)alignment / 3, col = (int)alignment % 3;
            float top = row == 0 ? rect.yMax : row == 1 ? rect.y + (rect.height + blockH) * 0.5f : rect.y + blockH;
            int lineStart = 0;
            for (int line = 0; line < lines; line++)
            {
                int end = text.IndexOf('\n', lineStart);
                if (end < 0) end = text.Length;
                int len = end - lineStart;
                if (len > 0 && text[end - 1] == '\r') len--;
                float w = TextMetrics.Width(text.AsSpan(lineStart, len), fontSize);
                float x = col == 0 ? rect.x : col == 1 ? rect.x + (rect.width - w) * 0.5f : rect.xMax - w;
                DrawTextLine(text, lineStart, len, new Vector2(x, top - line * lineH), fontSize, color);
                lineStart = end + 1;
            }
        }

        /// <summary>A texture on a quad (bottom-left, bottom-right, top-right, top-left in pixels), tinted.</summary>
        public void DrawTexture(Texture2D texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color32 tint)
        {
            ref RenderCommand c = ref NewCommand(RenderCommandKind.Texture);
            c.texture = texture;
            c.color = tint;
            int v = ReserveVertices(4);
            c.first = v;
            c.count = 4;
            vertices[v] = new RenderVertex(bl, tint);
            vertices[v + 1] = new RenderVertex(br, tint);
            vertices[v + 2] = new RenderVertex(tr, tint);
            vertices[v + 3] = new RenderVertex(tl, tint);
        }

        /// <summary>Clips what follows to a pixel rectangle until the matching <see cref="PopClip"/>.</summary>
        public void PushClip(Rect rect)
        {
            ref RenderCommand c = ref NewCommand(RenderCommandKind.ClipBegin);
            c.clip = rect;
            clipDepth++;
        }

        public void PopClip()
        {
            if (clipDepth == 0) return;
            clipDepth--;
            NewCommand(RenderCommandKind.ClipEnd);
        }

        /// <summary>Closes clips left open by a builder, so one faulty canvas cannot clip the rest of the frame.</summary>
        internal void CloseClips()
        {
            while (clipDepth > 0) PopClip();
        }
    }
}
