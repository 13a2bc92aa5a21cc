using System.Numerics;
using Hearth;
using Hearth.Input;
using static NativePlugins.StandInDialogLook;

namespace NativePlugins;

/// <summary>
/// The push stand-in's permission question in the game window: "Allow" or "Don't allow" (also Escape). It is
/// kept across scene changes and closes after the answer.
/// </summary>
public sealed class PushPermissionDialog : Behaviour
{
    public const string ObjectName = "PushPermissionDialog";
    public const string AllowButtonName = "Allow";
    public const string DenyButtonName = "DontAllow";
    /// <summary>Above the game's canvases, below the consent dialog.</summary>
    public const int SortOrder = 29350;

    private Action<bool>? onAnswer;
    private bool closed;

    public bool IsOpen => !closed && !IsDestroyed;

    internal static PushPermissionDialog Open(Action<bool> answer)
    {
        var obj = SceneObject.Create(ObjectName);
        obj.KeepAcrossScenes();
        var dialog = obj.AddComponent<PushPermissionDialog>(d => d.onAnswer = answer);
        dialog.Build();
        return dialog;
    }

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(Key.Escape)) Answer(false);
    }

    public void Answer(bool allow)
    {
        if (!IsOpen) return;
        closed = true;
        Destroy(SceneObject);
        onAnswer?.Invoke(allow);
    }

    private void Build()
    {
        var panel = Shell(SceneObject, SortOrder, new Vector2(900, 420), new Color(0.05f, 0.04f, 0.08f, 0.6f), new Color(0.97f, 0.98f, 1f)).SceneObject;
        Text(panel, "Title", "\"Whisker House\" would like to send you notifications", 40, new Vector2(0, 120), new Vector2(820, 110), Ink).Bold = true;
        Text(panel, "Hint", "Sales, gifts and reminders to visit your kitten.", 30, new Vector2(0, 30), new Vector2(820, 50), new Color(0.35f, 0.35f, 0.42f));
        Button(panel, DenyButtonName, "Don't allow", new Vector2(-200, -120), new Vector2(340, 86), 32, new Color(0.52f, 0.53f, 0.60f), Color.White)
            .OnClick.AddListener(() => Answer(false));
        Button(panel, AllowButtonName, "Allow", new Vector2(200, -120), new Vector2(340, 86), 32, new Color(0.25f, 0.55f, 0.95f), Color.White)
            .OnClick.AddListener(() => Answer(true));
    }
}
