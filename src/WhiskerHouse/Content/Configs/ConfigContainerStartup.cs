using Hearth;
using VantorDev.ConfigsAdapter;

namespace WhiskerHouse;

/// <summary>Makes the configuration container at start-up, beside the plugin host, so every start fills the values.</summary>
internal static class ConfigContainerStartup
{
    [AfterFirstSceneLoad]
    public static void OnRuntimeMethodLoad()
    {
        if (SceneObject.FindFirst<ConfigDataContainer>() != null) return;
        // A build whose content has no container (the engine tests' builds) fills no configuration values.
        var template = Hearth.Resources.Load<ObjectTemplate>(ConfigContent.ContainerResource);
        if (template is not null) SceneObject.Instantiate(template);
    }
}
