using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;

namespace WhiskerHouse.App;

/// <summary>
/// Developer scene "input-test": the player's input switched on as a level switches it (the player's maps
/// and the in-game window's map), with nothing else. Every phase of the game's actions, from live keys, mouse
/// and gamepad or from an input script, goes to the log and the last ones are listed on screen.
/// </summary>
internal sealed class InputTestScene : SceneRecipe
{
    public const string SceneName = "input-test";
    public const string Title = "Input test: press keys, move the mouse or a stick";

    /// <summary>Lines of the on-screen list of the latest actions.</summary>
    public const int ShownLines = 12;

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

        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1280, 720); s.MatchWidthOrHeight = 0.5f; });
        var root = canvasObject.Transform;
        SampleLayout.Text(root, "Title", 24, 20, 1200, 40, Title, 28, new Color(1f, 0.95f, 0.85f), bold: true);
        var list = SampleLayout.Text(root, "Latest actions", 24, 72, 1232, 620, "", 20, new Color(0.85f, 0.92f, 1f));
        canvasObject.AddComponent<LatestActions>(l => l.List = list);
    }

    /// <summary>Traces the game's actions while the scene lives and shows the latest lines, newest at the bottom.</summary>
    private sealed class LatestActions : Behaviour
    {
        public UiText? List;

        private readonly List<string> latest = new();
        private string lastLine = "";
        private int repeats;
        private InputActionTrace? trace;

        protected override void OnCreate()
        {
            trace = new InputActionTrace(InputManager.Instance.GetInput<GameplayControls>());
            trace.LineWritten += Show;
        }

        protected override void OnDestroy() => trace?.Dispose();

        // A line repeated frame after frame (a held key) stays one line with its count.
        private void Show(string line)
        {
            if (line == lastLine && latest.Count > 0)
            {
                repeats++;
                latest[^1] = $"{line} (×{repeats})";
            }
            else
            {
                if (latest.Count == ShownLines) latest.RemoveAt(0);
                latest.Add(line);
                lastLine = line;
                repeats = 1;
            }
            if (List is not null) List.Text = string.Join("\n", latest);
        }
    }
}
