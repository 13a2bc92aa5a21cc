using Hearth;

namespace NativePlugins;

/// <summary>The push stand-in's presence in the game: kept for the run, it lets the stand-in look at its inbox and show what waits, once per frame.</summary>
public sealed class PushStandInScreen : Behaviour
{
    public const string ObjectName = "PushStandIn";

    private PushStandIn? plugin;

    internal static PushStandInScreen Create(PushStandIn plugin)
    {
        var obj = SceneObject.Create(ObjectName);
        obj.KeepAcrossScenes();
        return obj.AddComponent<PushStandInScreen>(s => s.plugin = plugin);
    }

    protected override void OnUpdate() => plugin?.Tick(Time.UnscaledDeltaTime);
}
