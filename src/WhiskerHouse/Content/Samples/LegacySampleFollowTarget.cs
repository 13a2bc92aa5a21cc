using Hearth;

namespace WhiskerHouse.Samples;

/// <summary>Hands the side camera's follower a point above the spawned cat once the cat exists.</summary>
public sealed class LegacySampleFollowTarget : Behaviour
{
    /// <summary>How far above the cat the camera keeps its height.</summary>
    public const float FocusHeight = 1.3f;

    protected override void OnStart() => catSpawner.OnInitHandler(() =>
    {
        if (catSpawner.PlayerTransform is not { } cat || GetComponent<SmoothFollow2D>() is not { } follow) return;
        var focus = SceneObject.Create("CameraFocus", cat);
        focus.Transform.LocalPosition = new System.Numerics.Vector3(0f, FocusHeight, 0f);
        follow.target = focus.Transform;
    });
}
