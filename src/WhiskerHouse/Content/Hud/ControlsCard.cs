using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The controls card over a running level: every key of play, one line each. It hands the mouse to the player and
/// stops the cat while the game goes on; H, Escape or its button close it. Positions are in the 1920x1080 canvas.
/// </summary>
internal static class ControlsCard
{
    public const string Id = "ControlsWindow";
    private static readonly Vector2 CardSize = new(980, 800);

    /// <summary>The localization keys of the lines, top to bottom.</summary>
    public static readonly string[] Lines =
    [
        "controls_move", "controls_jump", "controls_camera", "controls_ability", "controls_cheese",
        "controls_whistle", "controls_take", "controls_pause",
    ];

    public static WindowAsset Asset() =>
        DataAsset.Create<WindowAsset>(Id, a =>
        {
            a.id = Id;
            a.mobileWindow = new ObjectTemplate(Id, Build);
        });

    private static SceneObject Build()
    {
        var root = new SceneObject(Id);
        var card = MenuWidgets.Card(root, CardSize);
        root.AddComponent<UiGroup>();
        var window = root.AddComponent<SwitchWindow>();
        MenuWidgets.Title(card, "[controls_title]", -70);
        for (int i = 0; i < Lines.Length; i++)
        {
            var line = UiBuild.Text(card, "Line" + i, new Vector2(0.5f, 1f), new Vector2(860, 54), new Vector2(0, -170 - i * 62),
                "[" + Lines[i] + "]", 34, MenuWidgets.Ink);
            line.Alignment = BoxAlignment.MiddleLeft;
            line.SceneObject.AddComponent<LocalizeUIText>();
        }
        var close = MenuWidgets.Button(card, "CloseButton", new Vector2(0.5f, 0f), new Vector2(380, 96), new Vector2(0, 80), MenuWidgets.ButtonGreen,
            "[controls_close]", Key.H, "H", window, clickOnKey: false);
        close.SceneObject.AddComponent<ButtonClose>();
        root.AddComponent<KeyCloseWindow>(k => { k.window = window; k.keys = [Key.H, Key.Escape]; });
        return root;
    }
}
