using Hearth;
using Hearth.Input;

namespace WhiskerHouse.App;

/// <summary>What both runs install into the engine: the game's content, the native plugin stand-ins, its font, and developer scenes asked for by name.</summary>
internal static class AppContent
{
    public static void Install(Engine engine, AppOptions options)
    {
        GameContent.Install(engine);
        NativePlugins.StandInRegistry.RegisterAll(engine, options.PluginDebug);
        StoreObjects.TestStore = options.Store;
        var fonts = Path.Combine(engine.Resources.AssetsDirectory, "Fonts");
        engine.Resources.Register("Fonts/font",
            new FontAsset("font", Path.Combine(fonts, "DejaVuSans.ttf"), Path.Combine(fonts, "DejaVuSans-Bold.ttf"),
                Path.Combine(fonts, "DejaVuSans-Oblique.ttf"), Path.Combine(fonts, "DejaVuSans-BoldOblique.ttf")));
        // The renderer's test scene is not part of the game: it exists only when asked for.
        if (options.Scene == HearthTestScene.SceneName) engine.Scenes.Register(new HearthTestScene());
        if (options.Scene == InputTestScene.SceneName) engine.Scenes.Register(new InputTestScene());
        if (options.Scene == Samples.WindowsSampleScene.SceneName) engine.Scenes.Register(new Samples.WindowsSampleScene());
        if (options.Scene == UiSampleScene.SceneName) engine.Scenes.Register(new UiSampleScene());
        if (options.Scene == TextsSampleScene.SceneName) engine.Scenes.Register(new TextsSampleScene());
        if (options.Scene == Samples.CarouselSampleScene.SceneName) engine.Scenes.Register(new Samples.CarouselSampleScene());
        if (options.Scene == ConfigSampleScene.SceneName) engine.Scenes.Register(new ConfigSampleScene());
        if (options.Scene == Samples.StoreSampleScene.SceneName) engine.Scenes.Register(new Samples.StoreSampleScene());
        if (options.Scene == Samples.ServicesSampleScene.SceneName) engine.Scenes.Register(new Samples.ServicesSampleScene());
        if (options.Scene == Samples.AbilitiesSampleScene.SceneName) engine.Scenes.Register(new Samples.AbilitiesSampleScene());
        if (options.Scene == Samples.RadarSampleScene.SceneName) engine.Scenes.Register(new Samples.RadarSampleScene());
        if (options.Scene == Samples.LegacySampleScene.SceneName) engine.Scenes.Register(new Samples.LegacySampleScene());
        // The offers sample leads to the offer scene, and the offer scene back to the sample.
        if (options.Scene is Samples.OffersSampleScene.SceneName or Samples.OfferOnlyScene.SceneName)
        {
            engine.Scenes.Register(new Samples.OffersSampleScene());
            engine.Scenes.Register(new Samples.OfferOnlyScene());
        }
        if (options.Scene == Samples.ConfigViewsSampleScene.SceneName)
        {
            Samples.ConfigViewsSampleScene.RegisterItems(engine.Resources);
            engine.Scenes.Register(new Samples.ConfigViewsSampleScene());
        }
        InputSystem.Install(engine);
    }

    /// <summary>Exit code of a run whose input script could not be read.</summary>
    public const int BadInputScriptExitCode = 4;

    /// <summary>
    /// Starts the --input-script timeline, if any; false (logged) when the file is missing or malformed. While a
    /// script plays, every phase of the game's input actions is written to the log, so a run can be checked afterwards.
    /// </summary>
    public static bool StartInputScript(Engine engine, AppOptions options)
    {
        if (options.InputScript is not { } file) return true;
        var input = InputSystem.Install(engine);
        try
        {
            var script = InputScript.Load(file, input);
            input.Play(script);
            // The trace lives as long as the run; the input-test scene keeps its own, for live input too.
            if (options.Scene != InputTestScene.SceneName) _ = new InputActionTrace(InputManager.Instance.GetInput<GameplayControls>());
            Log.Info($"Playing input script '{file}' ({script.StepCount} steps).");
            return true;
        }
        catch (InputScriptException e)
        {
            Log.Error(e.Message);
            return false;
        }
    }
}
