/*
 * Builds the win and lose panels shared by the mini-games and later connects their buttons.
 * Results creates both on one canvas, each switched off, while the canvas itself is left on for
 * the caller to handle. Bind is a separate step, run once per panel, so the screens can be built
 * before the actions exist.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>The mini-games' result panels: a win and a lose panel on their own canvas, each with "again" and "Back to the yard".</summary>
internal static class MinigameScreens
{
    private static readonly Color Paper = new(1f, 0.96f, 0.87f, 0.97f);
    private static readonly Color PaperInk = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color Red = new(0.9f, 0.25f, 0.25f);
    private static readonly Color Green = new(0.3f, 0.68f, 0.32f);
    private static readonly Color Brown = new(0.45f, 0.35f, 0.28f);

    public static (SceneObject Canvas, SceneObject Win, SceneObject Lose) Results(string canvasName, string winTitle, string winText, string loseTitle, string loseText, string againKey)
    {
        // Order 7 places the results above the fight's screen at 6, but below the bid panel at 8
        // and the fade at 30.
        var canvas = UiBuild.Canvas(canvasName, sortOrder: 7);
        var win = Result(canvas, "WinPanel", winTitle, winText, Gold, againKey);
        var lose = Result(canvas, "LosePanel", loseTitle, loseText, Red, againKey);
        return (canvas.SceneObject, win.SceneObject, lose.SceneObject);
    }

    /// <summary>Wires a result panel's two buttons.</summary>
    public static void Bind(SceneObject panel, Action again, Action back)
    {
        // The names must match those given in Result; a missing child or button fails here with a
        // null reference. Listeners are added, not replaced, so binding a panel twice would run
        // its action twice.
        panel.Transform.Find("Again")!.SceneObject.GetComponent<Button>()!.OnClick.AddListener(again);
        panel.Transform.Find("ToYard")!.SceneObject.GetComponent<Button>()!.OnClick.AddListener(back);
    }

    // The title fits the longest result on one line (the Russian "Первой пришла другая мышь").
    private static Image Result(Canvas canvas, string name, string titleKey, string textKey, Color titleColor, string againKey)
    {
        var panel = UiBuild.Panel(canvas, name, new Vector2(0.5f, 0.5f), new Vector2(820, 460), Vector2.Zero, Paper, SpriteShapes.RoundedPanel(36));
        FightHud.Loc(panel, "Title", new Vector2(0.5f, 1f), new Vector2(760, 100), new Vector2(0, -80), titleKey, 52, titleColor);
        FightHud.Loc(panel, "Text", new Vector2(0.5f, 0.5f), new Vector2(760, 60), new Vector2(0, 40), textKey, 36, PaperInk);
        // Made without a listener, and the returned button is dropped, because Bind finds it again
        // by name.
        FightHud.Button(panel, "Again", new Vector2(-190, -150), againKey, Green);
        FightHud.Button(panel, "ToYard", new Vector2(190, -150), "fight_to_yard", Brown);
        panel.SceneObject.SetActive(false);
        return panel;
    }
}
