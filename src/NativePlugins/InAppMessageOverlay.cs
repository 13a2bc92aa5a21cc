using System.Numerics;
using Hearth;
using Hearth.Input;
using static NativePlugins.StandInDialogLook;

namespace NativePlugins;

/// <summary>
/// An in-app message over the game: its title, text, main button and a close cross (Escape too). It stays
/// across scene changes until the stand-in closes it.
/// </summary>
public sealed class InAppMessageOverlay : Behaviour
{
    public const string ObjectName = "InAppMessage";
    public const string MainButtonName = "MainButton";
    public const string CloseButtonName = "Close";
    /// <summary>Above the game, the ad stand-in and the toasts, below the dialogs.</summary>
    public const int SortOrder = 29300;

    private Action<bool>? onClick;

    public InAppMessageDefinition Definition { get; private set; } = InAppMessageSettings.ClubOnThirdVisit;

    public bool IsOpen => !IsDestroyed;

    internal static InAppMessageOverlay Open(InAppMessageDefinition definition, bool russian, Action<bool> click)
    {
        var obj = SceneObject.Create(ObjectName);
        obj.KeepAcrossScenes();
        var overlay = obj.AddComponent<InAppMessageOverlay>(o =>
        {
            o.Definition = definition;
            o.onClick = click;
        });
        overlay.Build(russian);
        return overlay;
    }

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(Key.Escape)) Click(main: false);
    }

    /// <summary>The main button (true) or the close cross (false).</summary>
    public void Click(bool main)
    {
        if (IsOpen) onClick?.Invoke(main);
    }

    internal void Close()
    {
        if (IsOpen) Destroy(SceneObject);
    }

    private void Build(bool russian)
    {
        var panel = Shell(SceneObject, SortOrder, new Vector2(900, 520), new Color(0.05f, 0.04f, 0.08f, 0.6f), new Color(0.99f, 0.96f, 0.9f)).SceneObject;
        Text(panel, "Title", Definition.Title(russian), 50, new Vector2(0, 150), new Vector2(760, 80), Ink).Bold = true;
        Text(panel, "Body", Definition.Body(russian), 32, new Vector2(0, 30), new Vector2(780, 130), new Color(0.3f, 0.3f, 0.36f));
        Button(panel, MainButtonName, Definition.Button(russian), new Vector2(0, -150), new Vector2(420, 96), 36, new Color(0.93f, 0.55f, 0.2f), Color.White)
            .OnClick.AddListener(() => Click(main: true));
        Button(panel, CloseButtonName, "×", new Vector2(400, 210), new Vector2(70, 70), 44, new Color(0.6f, 0.58f, 0.62f), Color.White)
            .OnClick.AddListener(() => Click(main: false));
    }
}
