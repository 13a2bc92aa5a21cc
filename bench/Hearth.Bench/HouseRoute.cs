using System.Numerics;
using Hearth.Input;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// Walks the player's cat round the first house with the gamepad's left stick, as a player would: from the hall
/// into the kitchen, back, into the bedroom, back, into the dining room, and round again. The stick is turned
/// from the camera's view towards the next point; a point the cat cannot reach within a few seconds is skipped.
/// Another level passes its own points.
/// </summary>
internal sealed class HouseRoute
{
    // Doors are passed straight through their middle, so the cat never walks into a door's edge.
    private static readonly Vector2[] FirstHouse =
    [
        new(0.5f, 5f), new(-2.5f, 5f), new(-5.5f, 5f), new(-5.5f, 6.8f), new(-9.5f, 6.8f), new(-5.5f, 6.8f), new(-5.5f, 5f),
        new(-2.5f, 5f), new(-2.3f, 1.5f), new(-2.3f, -1.5f), new(-6f, -4f), new(-2.3f, -1.5f), new(-2.3f, 1.5f),
        new(0f, 3f), new(2.5f, 5f), new(5.5f, 5f), new(7f, 2.5f), new(5.5f, 5f), new(2.5f, 5f),
    ];

    private const float ReachedDistance = 0.45f;
    private const int FramesPerPointAtMost = 360;

    private readonly Engine engine;
    private readonly Gamepad pad;
    private readonly Vector2[] points;
    private int next;
    private int framesOnPoint;
    private Vector3? last;

    public HouseRoute(Engine engine) : this(engine, FirstHouse) { }

    public HouseRoute(Engine engine, Vector2[] points)
    {
        this.engine = engine;
        this.points = points;
        pad = InputSystem.Install(engine).Gamepad;
    }

    public int PointsReached { get; private set; }
    public int PointsSkipped { get; private set; }
    public float Walked { get; private set; }

    /// <summary>Sets the stick for this frame; call before the frame runs.</summary>
    public void Steer()
    {
        var cat = catSpawner.PlayerTransform;
        var camera = RenderWorld.For(engine).MainCamera;
        if (cat is null || camera is null) return;
        pad.Connected = true;
        var at = cat.Position;
        if (last is { } l) Walked += Vector2.Distance(new Vector2(l.X, l.Z), new Vector2(at.X, at.Z));
        last = at;
        var target = points[next];
        var toTarget = target - new Vector2(at.X, at.Z);
        if (toTarget.Length() < ReachedDistance || ++framesOnPoint > FramesPerPointAtMost)
        {
            if (framesOnPoint > FramesPerPointAtMost) PointsSkipped++;
            else PointsReached++;
            next = (next + 1) % points.Length;
            framesOnPoint = 0;
            toTarget = points[next] - new Vector2(at.X, at.Z);
        }
        pad.SetLeftStick(Stick(camera, toTarget));
    }

    /// <summary>The left stick that walks the cat along a ground direction, seen from the camera.</summary>
    public static Vector2 Stick(Camera camera, Vector2 groundDirection)
    {
        var forward = camera.Transform.Forward;
        var flatForward = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var flatRight = new Vector2(-flatForward.Y, flatForward.X);
        var direction = Vector2.Normalize(groundDirection);
        return new Vector2(Vector2.Dot(direction, flatRight), Vector2.Dot(direction, flatForward));
    }

    /// <summary>Starts the census afresh (after the warm-up).</summary>
    public void ResetCensus()
    {
        PointsReached = PointsSkipped = 0;
        Walked = 0f;
    }

    public string Census() => FormattableString.Invariant(
        $"the cat walked {Walked:0.0} m, reached {PointsReached} route points, skipped {PointsSkipped}");
}
