using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The frame's UI, flattened for the renderer: commands in drawing order and the vertices of triangle
/// commands. Built again every frame into the same buffers.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] commands = new UiDrawCommand[256];
    private UiVertex[] vertices = new UiVertex[256];
    private ScreenRect clip;
    private bool clipped;

    public int Count { get; private set; }
    public int VertexCount { get; private set; }
    public float ScreenHeight { get; private set; }

    public ReadOnlySpan<UiDrawCommand> Commands => commands.AsSpan(0, Count);
    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public void Clear(float screenHeight)
    {
        Count = 0;
        VertexCount = 0;
        ScreenHeight = screenHeight;
        clipped = false;
    }

    /// <summary>Sets the clip for the following commands (y-up screen rectangle) or removes it.</summary>
    public void SetClip(bool enabled, ScreenRect yUpClip)
    {
        clipped = enabled;
        clip = yUpClip;
    }

    /// <summary>Sets the clip from a window rectangle (top-left origin) or removes it.</summary>
    public void SetWindowClip(bool enabled, float x, float y, float width, float height)
    {
        clipped = enabled;
        clip = new ScreenRect(x, ScreenHeight - y - height, width, height);
    }

    /// <summary>A quad given as a y-up screen rectangle.</summary>
    public void AddQuad(ScreenRect r, Color color, UiSprite? sprite, float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1, bool repeat = false)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A <= 0) return;
        ref var c = ref Next();
        c.Kind = UiDrawKind.Quad;
        c.X = r.X; c.Y = ScreenHeight - r.YMax; c.Width = r.Width; c.Height = r.Height;
        c.U0 = u0; c.V0 = v0; c.U1 = u1; c.V1 = v1;
        c.Color = color; c.Sprite = sprite; c.Repeat = repeat;
    }

    /// <summary>A quad showing a region of a renderer texture, given as a y-up screen rectangle.</summary>
    public void AddTextureQuad(ScreenRect r, Color color, Texture texture, float u0, float v0, float u1, float v1)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A <= 0) return;
        ref var c = ref Next();
        c.Kind = UiDrawKind.Quad;
        c.X = r.X; c.Y = ScreenHeight - r.YMax; c.Width = r.Width; c.Height = r.Height;
        c.U0 = u0; c.V0 = v0; c.U1 = u1; c.V1 = v1;
        c.Color = color; c.Texture = texture;
    }

    /// <summary>Turns the last quad about a y-up screen point by degrees counter-clockwise.</summary>
    public void RotateLast(Vector2 yUpPivot, float degreesCounterClockwise)
    {
        if (Count == 0 || degreesCounterClockwise == 0) return;
        ref var c = ref commands[Count - 1];
        if (c.Kind != UiDrawKind.Quad) return;
        c.Rotation = -degreesCounterClockwise;
        c.OriginX = yUpPivot.X - c.X;
        c.OriginY = ScreenHeight - yUpPivot.Y - c.Y;
    }

    /// <summary>
    /// Mirrors the commands added since <paramref name="first"/> inside a y-up screen rectangle: their places and
    /// their pictures, left to right and/or top to bottom. Glyphs keep their shape and only move.
    /// </summary>
    public void MirrorSince(int first, ScreenRect yUpRect, bool horizontal, bool vertical)
    {
        if (!horizontal && !vertical) return;
        float xSum = yUpRect.X + yUpRect.XMax;
        float ySum = (ScreenHeight - yUpRect.YMax) + (ScreenHeight - yUpRect.Y);
        for (int i = Math.Max(0, first); i < Count; i++)
        {
            ref var c = ref commands[i];
            if (c.Kind == UiDrawKind.Triangles)
            {
                for (int v = c.VertexStart; v < c.VertexStart + c.VertexCount; v++)
                {
                    ref var vertex = ref vertices[v];
                    vertex = new UiVertex(horizontal ? xSum - vertex.X : vertex.X, vertical ? ySum - vertex.Y : vertex.Y, vertex.U, vertex.V);
                }
                continue;
            }
            if (horizontal)
            {
                c.X = xSum - c.X - c.Width;
                if (c.Kind == UiDrawKind.Quad) (c.U0, c.U1) = (c.U1, c.U0);
            }
            if (vertical)
            {
                c.Y = ySum - c.Y - c.Height;
                if (c.Kind == UiDrawKind.Quad) (c.V0, c.V1) = (c.V1, c.V0);
            }
        }
    }

    /// <summary>A quad given in window pixels (top-left origin).</summary>
    public void AddWindowQuad(float x, float y, float width, float height, Color color, UiSprite? sprite = null)
    {
        if (width <= 0 || height <= 0 || color.A <= 0) return;
        ref var c = ref Next();
        c.Kind = UiDrawKind.Quad;
        c.X = x; c.Y = y; c.Width = width; c.Height = height;
        c.U0 = 0; c.V0 = 0; c.U1 = 1; c.V1 = 1;
        c.Color = color; c.Sprite = sprite;
    }

    /// <summary>A glyph whose cell's top-left corner is at a window point.</summary>
    public void AddGlyph(FontFace face, int codepoint, float x, float y, float pixelSize, Color color)
    {
        if (color.A <= 0 || codepoint == ' ' || codepoint == '\n') return;
        // A glyph wholly outside the clip (a hidden row of a scrolled list) is not drawn. Its ink can run past its em
        // square (wide letters, descenders), so half an em of margin is kept all round.
        if (clipped && OutsideClip(x - pixelSize * 0.5f, y - pixelSize * 0.5f, pixelSize * 2f, pixelSize * 2f)) return;
        ref var c = ref Next();
        c.Kind = UiDrawKind.Glyph;
        c.X = x; c.Y = y; c.Width = pixelSize; c.Height = pixelSize;
        c.Face = face; c.Codepoint = codepoint; c.Color = color;
    }

    /// <summary>Starts a triangle command; add its vertices with <see cref="AddVertex"/> (y-up screen points).</summary>
    public void BeginTriangles(Color color, UiSprite? sprite)
    {
        ref var c = ref Next();
        c.Kind = UiDrawKind.Triangles;
        c.Color = color; c.Sprite = sprite;
        c.VertexStart = VertexCount; c.VertexCount = 0;
    }

    public void AddVertex(Vector2 yUpPoint, float u, float v)
    {
        if (vertices.Length == VertexCount) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount++] = new UiVertex(yUpPoint.X, ScreenHeight - yUpPoint.Y, u, v);
        commands[Count - 1].VertexCount++;
    }

    // Window coordinates (top-left origin), as the commands hold them.
    private bool OutsideClip(float x, float y, float width, float height)
    {
        float top = ScreenHeight - clip.YMax;
        return x + width <= clip.X || x >= clip.XMax || y + height <= top || y >= top + clip.Height;
    }

    private ref UiDrawCommand Next()
    {
        if (commands.Length == Count) Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[Count++];
        c = default;
        c.Clipped = clipped;
        if (clipped) { c.ClipX = clip.X; c.ClipY = ScreenHeight - clip.YMax; c.ClipWidth = clip.Width; c.ClipHeight = clip.Height; }
        return ref c;
    }
}
