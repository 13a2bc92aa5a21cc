using Hearth;

namespace WhiskerHouse.App;

/// <summary>What both runs install into the engine: the game's content, the native plugin stand-ins, its font, and developer scenes asked for by name.</summary>
internal static class AppContent
{
    public static void Install(Engine engine, AppOptions options)
    {
        GameContent.Install(engine);
        NativePlugins.StandInRegistry.RegisterAll(engine, options.PluginDebug);
        var fonts = Path.Combine(engine.Resources.AssetsDirectory, "Fonts");
        engine.Resources.Register("Fonts/font",
            new FontAsset("font", Path.Combine(fonts, "DejaVuSans.ttf"), Path.Combine(fonts, "DejaVuSans-Bold.ttf")));
        // The renderer's test scene is not part of the game: it exists only when asked for.
        if (options.Scene == HearthTestScene.SceneName) engine.Scenes.Register(new HearthTestScene());
        if (options.Scene == InputTestScene.SceneName) engine.Scenes.Register(new InputTestScene());
        ScriptedInput.Start(engine, options.InputScript);
    }
}
