using System.Numerics;
using Hearth;

namespace RadarComponents;

/// <summary>
/// The radar's anchor on the player. Once per physics step it samples the measured object's position and rotation
/// and the player camera's rotation, and raises <see cref="onUpdateLocator"/> for each that changed, so every radar
/// and marker recomputes only when something it shows has moved.
/// </summary>
public class PlayerLocator : Behaviour
{
    private const float SamePositionSquared = 1e-10f;
    private const float SameRotationDot = 1f - 1e-6f;

    private static readonly GuardedAction updateLocator = new("PlayerLocator.onUpdateLocator");
    private static readonly GuardedAction init = new("PlayerLocator.onInit");
    private static bool isInited;
    private static PlayerLocator? current;

    /// <summary>The object the markers measure from; the locator's own object when unset.</summary>
    public SceneObject? objectToCheckOnMinimap;
    /// <summary>The player's camera; the scene's main camera when unset.</summary>
    public Camera? cameraPlayer;

    public Vector3 position;
    public Quaternion rotation;
    public Quaternion cameraRotation;

    /// <summary>Something the radar shows has moved: the player, its camera or a moving target.</summary>
    public static event Action onUpdateLocator { add => updateLocator.Add(value); remove => updateLocator.Remove(value); }

    /// <summary>A locator has become ready.</summary>
    public static event Action onInit { add => init.Add(value); remove => init.Remove(value); }

    public static bool IsInited
    {
        get => isInited;
        set
        {
            isInited = value;
            if (value) init.Raise();
        }
    }

    /// <summary>The scene's locator: the one created last that still exists.</summary>
    public static PlayerLocator? Current => current is { IsDestroyed: false } c ? c : null;

    public Camera? CameraPlayer => cameraPlayer ??= Camera.Main;

    public SceneObject ObjectToCheckOnMininap => objectToCheckOnMinimap ??= SceneObject;

    /// <summary>Raises the update event by hand.</summary>
    public static void UpdateLocator() => updateLocator.Raise();

    protected override void OnCreate()
    {
        current = this;
        IsInited = true;
    }

    protected override void OnFixedUpdate()
    {
        var measured = ObjectToCheckOnMininap.Transform;
        var at = measured.Position;
        if (Vector3.DistanceSquared(at, position) >= SamePositionSquared)
        {
            position = at;
            updateLocator.Raise();
        }
        var turn = measured.Rotation;
        if (!SameRotation(turn, rotation))
        {
            rotation = turn;
            updateLocator.Raise();
        }
        if (CameraPlayer is { IsDestroyed: false } camera)
        {
            var cameraTurn = camera.Transform.Rotation;
            if (!SameRotation(cameraTurn, cameraRotation))
            {
                cameraRotation = cameraTurn;
                updateLocator.Raise();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
        isInited = false;
    }

    /// <summary>Positions closer than 1e-5 count as the same.</summary>
    internal static bool SamePosition(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePositionSquared;

    internal static bool SameRotation(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > SameRotationDot;

    internal static void ResetForTests()
    {
        updateLocator.Clear();
        init.Clear();
        isInited = false;
        current = null;
    }
}
