using Hearth;
using VantorDev.Chimebell;

namespace WhiskerHouse;

/// <summary>The run's push front that "Loading" makes: the wrapper with the game's push application id.</summary>
public static class PushObjects
{
    /// <summary>The desktop build's id at the push service.</summary>
    public const string AppId = "whiskerhouse-desktop";

    public static void Build()
    {
        if (Chimebell.Instance != null) return;
        new SceneObject("Chimebell").AddComponent<Chimebell>(c => c.androidId = AppId);
    }
}
