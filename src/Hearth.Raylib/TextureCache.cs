using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// GPU copies of Hearth textures: code-made images are uploaded on first use and again after
/// <see cref="ImageTexture.Apply"/>; render textures get a framebuffer. Destroyed textures are freed.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        public int Version;
    }

    private readonly Dictionary<Hearth.Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Hearth.Texture> gone = new();

    /// <summary>
    /// The GPU texture of a Hearth texture. <paramref name="flipY"/> is true for render textures, whose rows
    /// run bottom-up: draw them with a negative source height.
    /// </summary>
    public Texture2D Get(Hearth.Texture texture, out bool flipY)
    {
        var e = Resolve(texture);
        flipY = e.IsTarget;
        return e.IsTarget ? e.Target.Texture : e.Texture;
    }

    /// <summary>The framebuffer a camera with this target draws into.</summary>
    public RenderTexture2D GetTarget(Hearth.RenderTexture texture) => Resolve(texture).Target;

    private Entry Resolve(Hearth.Texture texture)
    {
        if (!entries.TryGetValue(texture, out var e))
        {
            e = new Entry();
            if (texture is Hearth.RenderTexture rt)
            {
                e.IsTarget = true;
                e.Target = RL.LoadRenderTexture(rt.Width, rt.Height);
                RL.SetTextureFilter(e.Target.Texture, rt.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            }
            else if (texture is ImageTexture image)
            {
                e.Texture = Upload(image);
                e.Version = image.Version;
            }
            entries[texture] = e;
        }
        else if (texture is ImageTexture image && image.Version != e.Version)
        {
            RL.UpdateTexture(e.Texture, image.Pixels);
            e.Version = image.Version;
        }
        return e;
    }

    private static Texture2D Upload(ImageTexture image)
    {
        fixed (byte* p = image.Pixels)
        {
            var img = new Image
            {
                Data = p,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = RL.LoadTextureFromImage(img);
            RL.SetTextureFilter(tex, image.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            RL.SetTextureWrap(tex, TextureWrap.Repeat);
            return tex;
        }
    }

    /// <summary>Frees the GPU copies of textures that were destroyed.</summary>
    public void ReleaseDestroyed()
    {
        foreach (var key in entries.Keys)
            if (key.IsDestroyed) gone.Add(key);
        foreach (var key in gone)
        {
            Unload(entries[key]);
            entries.Remove(key);
        }
        gone.Clear();
    }

    private static void Unload(Entry e)
    {
        if (e.IsTarget) RL.UnloadRenderTexture(e.Target);
        else RL.UnloadTexture(e.Texture);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Unload(e);
        entries.Clear();
    }
}
