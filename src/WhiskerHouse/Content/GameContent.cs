using Hearth;

namespace WhiskerHouse;

/// <summary>Installs the game's scenes, templates and resources into an engine and starts the first scene.</summary>
public static class GameContent
{
    /// <summary>The first scene of the build.</summary>
    public const string FirstScene = "Loading";

    public static void Install(Engine engine)
    {
        engine.AddStartupAssembly(typeof(GameContent).Assembly);
        foreach (var recipe in SceneList.All()) engine.Scenes.Register(recipe);
        engine.Scenes.RegisterAlias(MenuScene.Alias, MenuScene.SceneName);
        engine.Resources.Register(CustomCode.OrvoResourcesManager.AddResourcesManager.NAME_KEY, PluginHostTemplate.Create());
        Samples.SampleWindows.Register(engine.Resources);
        ConfigContent.Register(engine.Resources);
        OffersObject.Register(engine.Resources);
        AudioObjects.RegisterClips(engine);
    }

    /// <summary>Builds the first scene, or the developer's choice; an unknown choice is logged and the normal start runs.</summary>
    public static void StartFirstScene(Engine engine, string? developerScene = null)
    {
        string name = FirstScene;
        if (developerScene is not null)
        {
            if (engine.Scenes.Exists(developerScene)) name = developerScene;
            else Log.Error($"Scene '{developerScene}' is not in the build list; starting with '{FirstScene}'.");
        }
        if (!engine.Scenes.Exists(name))
        {
            // Until the first scene exists the game starts in the engine's empty scene, which then counts as the
            // first loaded scene, so the start-up hook (the plugin host) still runs.
            Log.Warning($"Scene '{name}' is not built yet; the game starts in an empty scene.");
            engine.Scenes.StartInEmptyScene();
            return;
        }
        engine.Scenes.LoadNow(name);
    }
}
