using System.Numerics;
using Hearth;

namespace WhiskerHouse.App;

/// <summary>
/// Developer scene "input-test": the player's input switched on as a level switches it (the player's maps
/// and the in-game window's map), with nothing else, so a scripted run shows the actions' phases in the log.
/// </summary>
internal sealed class InputTestScene : SceneRecipe
{
    public const string SceneName = "input-test";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Hearth.Camera.MainCameraTag };
        camera.AddComponent<Hearth.Camera>(c => c.ClearColor = new Color(0.2f, 0.22f, 0.28f));
        camera.Transform.Position = new Vector3(0f, 1f, 5f);

        var input = new SceneObject("PlayerInputManager").AddComponent<PlayerInputManager>();
        input.EnablePlayerInput(true);
        input.MouseEnable(false);
        InputManager.Instance.GetInput<GameplayControls>().GamePlayUI.Enable();
    }
}
