using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Gameplay.Player;

/// <summary>
/// A flat floor, a main camera looking along -Z, the player's input switched on, and one cat built from the
/// game's template; every frame is exactly one physics step of 0.02 s.
/// </summary>
public abstract class CatTest : EngineTest
{
    protected const float Dt = 0.02f;

    protected CatTest()
    {
        Host.FrameSeconds = Dt;
        Input = InputSystem.Install(Engine);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(60, 1, 60));
        CameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        CameraObject.Transform.Position = new Vector3(0, 1, 3);
        CameraObject.AddComponent<Camera>();
        Inputs = new SceneObject("PlayerInputManager").AddComponent<PlayerInputManager>();
        Controls = InputManager.Instance.GetInput<GameplayControls>();
    }

    protected InputSystem Input { get; }
    protected SceneObject CameraObject { get; }
    protected PlayerInputManager Inputs { get; }
    protected GameplayControls Controls { get; }

    /// <summary>The first cat of the game, standing at <paramref name="at"/> (the centre of its controller), input on.</summary>
    protected PlayerCatMovement SpawnCat(Vector3? at = null)
    {
        var cat = CatTemplates.Build(CatTemplates.Looks[0]);
        cat.Transform.Position = at ?? new Vector3(0, CatTemplates.Height / 2f + 0.01f, 0);
        Step();
        Inputs.playerControl = cat.GetComponent<PlayerCatMovement>();
        Inputs.EnablePlayerInput(true);
        return cat.GetComponent<PlayerCatMovement>()!;
    }

    protected void Play(string steps, int frames = 1)
    {
        Input.Play(InputScript.Parse("[" + steps + "]", Input));
        Step(frames);
    }

    protected static void Near(float expected, float actual, float tolerance = 1e-3f, string? what = null) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what ?? "value"}: expected {expected} ± {tolerance}, got {actual}");

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f, string? what = null) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what ?? "vector"}: expected {expected} ± {tolerance}, got {actual}");
}
