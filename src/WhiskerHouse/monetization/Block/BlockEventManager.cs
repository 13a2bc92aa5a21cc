/// <summary>A second pair of blocking events, raised only while someone listens; the timed block goes through <see cref="BlockManager"/>.</summary>
public static class BlockEventManager
{
    public static event Action<bool>? OnActivateBlock;
    public static event Action<float>? OnCallBlock;

    public static void ActivateBlock(bool status) => OnActivateBlock?.Invoke(status);

    public static void CallBlock(float duration) => OnCallBlock?.Invoke(duration);

    internal static void ResetForTests()
    {
        OnActivateBlock = null;
        OnCallBlock = null;
    }
}
