using System.Numerics;
using Hearth.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RFont = Raylib_cs.Font;
using RImage = Raylib_cs.Image;

namespace Hearth.Raylib.UI;

/// <summary>
/// Draws the UI's draw list in the open window: quads as textured rectangles, glyphs one by one at the
/// positions the UI laid them out at (the same font file, loaded per pixel size), radial fills as triangles,
/// clip rectangles as scissor areas. Sprites are uploaded once (again when they change). Call
/// <see cref="Draw"/> between BeginDrawing and EndDrawing, after the 3D scene.
/// </summary>
public sealed class RaylibUiRenderer : IDisposable
{
    /// <summary>Characters loaded for every font size: Latin, Latin-1, Cyrillic, common punctuation and symbols.</summary>
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<int, (Texture2D texture, int version)> textures = new();
    private readonly Dictionary<(FontFace face, int size), RFont> fonts = new();
    private FontFace? lastFace;
    private int lastSize;
    private RFont lastFont;
    private bool scissor;
    private TextureCache? rendererTextures;
    private float sx, sy, sw, sh;

    /// <summary>Most font sizes kept loaded; sizes beyond use the nearest loaded one.</summary>
    public int MaxFontSizes { get; set; } = 24;

    /// <summary>Draws the list; renderer textures (render targets, code-made images) come from <paramref name="textures"/>.</summary>
    public void Draw(UiDrawList list, TextureCache? textures = null)
    {
        rendererTextures = textures;
        scissor = false;
        var verts = list.Vertices;
        foreach (ref readonly var c in list.Commands)
        {
            ApplyClip(c);
            switch (c.Kind)
            {
                case UiDrawKind.Quad: DrawQuad(c); break;
                case UiDrawKind.Glyph: DrawGlyph(c); break;
                case UiDrawKind.Triangles: DrawTriangles(c, verts); break;
            }
        }
        if (scissor) { Raylib_cs.Raylib.EndScissorMode(); scissor = false; }
    }

    private void ApplyClip(in UiDrawCommand c)
    {
        if (!c.Clipped)
        {
            if (scissor) { Raylib_cs.Raylib.EndScissorMode(); scissor = false; }
            return;
        }
        if (scissor && c.ClipX == sx && c.ClipY == sy && c.ClipWidth == sw && c.ClipHeight == sh) return;
        if (scissor) Raylib_cs.Raylib.EndScissorMode();
        sx = c.ClipX; sy = c.ClipY; sw = c.ClipWidth; sh = c.ClipHeight;
        Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(sx), (int)MathF.Floor(sy), (int)MathF.Ceiling(sw), (int)MathF.Ceiling(sh));
        scissor = true;
    }

    private static RColor ToRaylib(Hearth.Color c) =>
        new(Hearth.Color.ToByte(c.R), Hearth.Color.ToByte(c.G), Hearth.Color.ToByte(c.B), Hearth.Color.ToByte(c.A));

    private void DrawQuad(in UiDrawCommand c)
    {
        // A turned quad is placed by its turning point, as raylib turns about the destination's origin.
        var origin = c.Rotation == 0 ? Vector2.Zero : new Vector2(c.OriginX, c.OriginY);
        var dest = new Rectangle(c.X + origin.X, c.Y + origin.Y, c.Width, c.Height);
        if (c.Texture is not null)
        {
            if (rendererTextures is null) return;
            var t = rendererTextures.Get(c.Texture, out bool flipY);
            // Render targets keep their rows bottom-up: take the mirrored rows and flip them back.
            var region = flipY
                ? Region(c.U0, 1 - c.V0, c.U1, 1 - c.V1, t.Width, t.Height)
                : Region(c.U0, c.V0, c.U1, c.V1, t.Width, t.Height);
            Raylib_cs.Raylib.DrawTexturePro(t, region, dest, origin, c.Rotation, ToRaylib(c.Color));
            return;
        }
        if (c.Sprite is null)
        {
            if (c.Rotation == 0) Raylib_cs.Raylib.DrawRectangleRec(dest, ToRaylib(c.Color));
            else Raylib_cs.Raylib.DrawRectanglePro(dest, origin, c.Rotation, ToRaylib(c.Color));
            return;
        }
        var tex = Texture(c.Sprite, c.Repeat);
        var src = Region(c.U0, c.V0, c.U1, c.V1, tex.Width, tex.Height);
        Raylib_cs.Raylib.DrawTexturePro(tex, src, dest, origin, c.Rotation, ToRaylib(c.Color));
    }

    /// <summary>
    /// The texture region of texture coordinates, in pixels. A region running backwards (a mirrored picture) is given
    /// as raylib flips one: from its low edge, with a negative size.
    /// </summary>
    internal static Rectangle Region(float u0, float v0, float u1, float v1, float width, float height)
    {
        float w = MathF.Abs(u1 - u0) * width, h = MathF.Abs(v1 - v0) * height;
        return new Rectangle(MathF.Min(u0, u1) * width, MathF.Min(v0, v1) * height, u1 < u0 ? -w : w, v1 < v0 ? -h : h);
    }

    private void DrawGlyph(in UiDrawCommand c)
    {
        if (c.Face is null) return;
        var font = FontFor(c.Face, c.Width);
        Raylib_cs.Raylib.DrawTextCodepoint(font, c.Codepoint, new Vector2(c.X, c.Y), c.Width, ToRaylib(c.Color));
    }

    private void DrawTriangles(in UiDrawCommand c, ReadOnlySpan<UiVertex> verts)
    {
        var tex = c.Sprite is null ? Raylib_cs.Raylib.GetShapesTexture() : Texture(c.Sprite, false);
        var color = ToRaylib(c.Color);
        // Fans run either way round; drawing both faces keeps both fill directions visible.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Begin resets the batch's texture when the mode changes, so the texture is set after it.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = c.VertexStart; i + 2 < c.VertexStart + c.VertexCount; i += 3)
        {
            Emit(verts[i], c.Sprite is null);
            Emit(verts[i + 1], c.Sprite is null);
            Emit(verts[i + 2], c.Sprite is null);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Emit(UiVertex v, bool solid)
    {
        if (solid) Rlgl.TexCoord2f(0f, 0f); else Rlgl.TexCoord2f(v.U, v.V);
        Rlgl.Vertex2f(v.X, v.Y);
    }

    private unsafe Texture2D Texture(UiSprite sprite, bool repeat)
    {
        if (textures.TryGetValue(sprite.Id, out var entry) && entry.version == sprite.Version) return entry.texture;
        if (entry.texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(entry.texture);
        Texture2D tex;
        fixed (byte* p = sprite.Pixels)
        {
            var img = new RImage { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
        }
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(tex, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        textures[sprite.Id] = (tex, sprite.Version);
        return tex;
    }

    // The glyphs of one text run share a face and a size, so the run looks its font up once.
    private RFont FontFor(FontFace face, float pixelSize)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), 6, 160);
        if (ReferenceEquals(face, lastFace) && size == lastSize) return lastFont;
        lastFont = LoadedFont(face, size);
        lastFace = face;
        lastSize = size;
        return lastFont;
    }

    private RFont LoadedFont(FontFace face, int size)
    {
        if (fonts.TryGetValue((face, size), out var f)) return f;
        if (fonts.Count >= MaxFontSizes)
        {
            // Nearest loaded size of the same file keeps memory bounded; the renderer scales it.
            RFont best = default;
            int bestDiff = int.MaxValue;
            foreach (var kv in fonts)
            {
                if (!ReferenceEquals(kv.Key.face, face)) continue;
                int diff = Math.Abs(kv.Key.size - size);
                if (diff < bestDiff) { bestDiff = diff; best = kv.Value; }
            }
            if (bestDiff != int.MaxValue) return best;
        }
        var font = Raylib_cs.Raylib.LoadFontEx(face.FilePath, size, Codepoints, Codepoints.Length);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(face, size)] = font;
        return font;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        for (int c = 0x300; c < 0x370; c++) list.Add(c); // combining marks, the strike-through among them
        for (int c = 0x400; c < 0x460; c++) list.Add(c);
        for (int c = 0x2010; c < 0x2028; c++) list.Add(c);
        list.AddRange([0x2030, 0x2039, 0x203A, 0x20AC, 0x20BD, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2716]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib_cs.Raylib.UnloadTexture(t.texture);
        foreach (var f in fonts.Values) Raylib_cs.Raylib.UnloadFont(f);
        textures.Clear();
        fonts.Clear();
        lastFace = null;
    }
}
