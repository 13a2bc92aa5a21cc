namespace Hearth;

/// <summary>The current engine's screen: size in pixels, origin at the bottom-left corner, y up.</summary>
public static class Screen
{
    private static RenderWorld World => RenderWorld.For(Engine.Require());

    public static int Width => World.ScreenWidth;
    public static int Height => World.ScreenHeight;
    public static float DpiScale => World.DpiScale;
}
