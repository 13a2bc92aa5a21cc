namespace Hearth;

/// <summary>
/// Moves every enabled animator and clip animation once per frame, after the behaviours' updates and
/// before the late updates, so cameras and renderers see this frame's states and poses.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator?> animators = new();
    private readonly List<ClipAnimation?> clips = new();
    private bool holes;

    /// <summary>The engine's animation system, added the first time anyone asks.</summary>
    public static AnimationSystem For(Engine engine) => engine.GetSystem<AnimationSystem>() ?? engine.AddSystem(new AnimationSystem());

    public int AnimatorCount => animators.Count;

    public override void Update()
    {
        float game = Engine.Time.FrameDeltaTime;
        float real = Engine.Time.UnscaledDeltaTime;
        // Handlers may enable or disable animators while this runs: removals leave holes, filled below.
        for (int i = 0; i < animators.Count; i++) animators[i]?.Advance(game, real);
        for (int i = 0; i < clips.Count; i++) clips[i]?.Advance(game, real);
        if (holes) Compact();
    }

    internal void Add(Animator a)
    {
        if (a.SystemSlot >= 0) return;
        a.SystemSlot = animators.Count;
        animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        if (a.SystemSlot < 0) return;
        animators[a.SystemSlot] = null;
        a.SystemSlot = -1;
        holes = true;
    }

    internal void Add(ClipAnimation c)
    {
        if (c.SystemSlot >= 0) return;
        c.SystemSlot = clips.Count;
        clips.Add(c);
    }

    internal void Remove(ClipAnimation c)
    {
        if (c.SystemSlot < 0) return;
        clips[c.SystemSlot] = null;
        c.SystemSlot = -1;
        holes = true;
    }

    private void Compact()
    {
        holes = false;
        int w = 0;
        for (int r = 0; r < animators.Count; r++)
        {
            var a = animators[r];
            if (a is null) continue;
            a.SystemSlot = w;
            animators[w++] = a;
        }
        animators.RemoveRange(w, animators.Count - w);
        w = 0;
        for (int r = 0; r < clips.Count; r++)
        {
            var c = clips[r];
            if (c is null) continue;
            c.SystemSlot = w;
            clips[w++] = c;
        }
        clips.RemoveRange(w, clips.Count - w);
    }
}
