namespace Hearth;

/// <summary>
/// The ears of the scene. Positioned sources attenuate by their distance to the active listener.
/// While listeners exist and none of them is enabled, nothing is heard.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnCreate() => AudioSystem.For(SceneObject.Engine).AddListener(this);

    protected override void OnDestroy() => AudioSystem.For(SceneObject.Engine).RemoveListener(this);
}
