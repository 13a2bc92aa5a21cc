namespace Hearth;

/// <summary>The current engine's audio switches and clips, for game code.</summary>
public static class Audio
{
    private static AudioSystem System => AudioSystem.For(Engine.Require());

    /// <summary>The global pause: every source holds while it is set.</summary>
    public static bool Paused
    {
        get => System.Paused;
        set => System.Paused = value;
    }

    /// <summary>The global volume, 0 to 1.</summary>
    public static float Volume
    {
        get => System.Volume;
        set => System.Volume = value;
    }

    public static AudioClipRegistry Clips => System.Clips;
}
