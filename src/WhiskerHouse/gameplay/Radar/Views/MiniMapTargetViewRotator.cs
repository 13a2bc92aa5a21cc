/*
 * Keeps a map object turned by the angle between the camera's heading and the player's. Enabling
 * starts a routine that waits for the player's locator and then subscribes to its update event,
 * which drives the turning until this object is destroyed.
 */
using System.Collections;
using System.Numerics;
using Hearth;

namespace RadarComponents;

/// <summary>Turns one map object by the camera's heading relative to the player's on every radar update.</summary>
public class MiniMapTargetViewRotator : Behaviour
{
    public SceneObject? view;
    public PlayerLocator? playerLocator;
    public Quaternion viewRotation = Quaternion.Identity;

    private Action? updateHandler;
    private bool subscribed;

    protected override void OnEnable()
    {
        // Disabling does not unsubscribe, so enabling again after the subscription must not add
        // the handler twice.
        if (!subscribed) StartRoutine(WaitForLocator());
    }

    private IEnumerator WaitForLocator()
    {
        while (!PlayerLocator.IsInited || PlayerLocator.Current is null) yield return null;
        playerLocator = PlayerLocator.Current;
        PlayerLocator.onUpdateLocator += updateHandler ??= UpdateViewTarget;
        subscribed = true;
    }

    public void UpdateViewTarget()
    {
        if (playerLocator is null || playerLocator.IsDestroyed || view is null || view.IsDestroyed) return;
        var camera = playerLocator.CameraPlayer;
        if (camera is null) return;
        // With the camera at 90 degrees and the player at 30, the turn is 60; equal headings give
        // 0.
        float turn = RadarMath.Heading(camera.Transform.Rotation) - RadarMath.Heading(playerLocator.Transform.Rotation);
        viewRotation = RadarMath.ScreenTurn(turn);
        view.Transform.LocalRotation = viewRotation;
    }

    protected override void OnDestroy()
    {
        if (updateHandler is not null) PlayerLocator.onUpdateLocator -= updateHandler;
    }
}
