using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The whistle's effect: rings that leave the cat one after another, growing and fading, gone after
/// <see cref="Lifetime"/> seconds of game time (so a paused game holds them).
/// </summary>
public sealed class WhistleRings : Behaviour
{
    public const float Lifetime = 1f;
    public const int RingCount = 3;
    private const float StartSize = 0.15f;
    private const float EndSize = 1.3f;
    private static readonly Color RingColor = new(1f, 0.95f, 0.55f, 0.9f);
    private static ImageTexture? ringTexture;

    public float age;
    private Billboard[] rings = [];

    /// <summary>The effect's template, as the whistle controller instantiates it.</summary>
    public static ObjectTemplate Template { get; } = new("WhistleRings", Build);

    public static SceneObject Build()
    {
        var root = new SceneObject("WhistleRings");
        for (int i = 0; i < RingCount; i++)
        {
            var ring = SceneObject.Create("Ring" + i, root.Transform);
            ring.AddComponent<Billboard>(b =>
            {
                b.Texture = RingTexture;
                b.Upright = false;
                b.Size = new Vector2(StartSize, StartSize);
                b.Color = RingColor;
                b.Enabled = i == 0;
            });
        }
        root.AddComponent<WhistleRings>();
        return root;
    }

    protected override void OnCreate() => rings = GetComponentsInChildren<Billboard>(includeInactive: true);

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        if (age >= Lifetime)
        {
            Destroy(SceneObject);
            return;
        }
        for (int i = 0; i < rings.Length; i++)
        {
            // Each ring starts a little later and lives out the rest of the second.
            float start = i * Lifetime / (RingCount + 1);
            float t = (age - start) / (Lifetime - start);
            var ring = rings[i];
            if (t <= 0f) continue;
            if (!ring.Enabled) ring.Enabled = true;
            float size = StartSize + (EndSize - StartSize) * t;
            ring.Size = new Vector2(size, size);
            ring.Color = RingColor.WithAlpha(RingColor.A * (1f - t));
        }
    }

    /// <summary>A white ring with soft edges, tinted by each billboard.</summary>
    private static ImageTexture RingTexture => ringTexture ??= MakeRing();

    private static ImageTexture MakeRing()
    {
        const int size = 64;
        var tex = new ImageTexture(size, size, "WhistleRing");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - 0.82f) - 0.1f;
                float coverage = Math.Clamp(0.5f - d * size / 2f, 0f, 1f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, coverage));
            }
        tex.Apply();
        return tex;
    }
}
