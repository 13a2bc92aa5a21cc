using System.Numerics;
using Hearth;
using Hearth.UI;
using static NativePlugins.StandInDialogLook;

namespace NativePlugins;

/// <summary>
/// Builds the consent dialog's look with the UI toolkit: a shade over the whole game that takes every
/// click, a panel with the title and the policy text, the accept button and two links.
/// </summary>
public static class ConsentDialogView
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30000;

    public const string AcceptButtonName = "Accept";
    public const string PolicyButtonName = "PrivacyPolicy";
    public const string TermsButtonName = "TermsOfUse";

    private static readonly Color Link = new(0.16f, 0.38f, 0.78f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public static void Build(ConsentDialog dialog)
    {
        var panel = Shell(dialog.SceneObject, SortOrder, new Vector2(1040, 540), new Color(0.05f, 0.04f, 0.08f, 0.72f), new Color(0.99f, 0.97f, 0.93f));

        var title = Text(panel.SceneObject, "Title", dialog.Title, 52, new Vector2(0, 195), new Vector2(940, 80), Ink);
        title.Bold = true;
        Text(panel.SceneObject, "Body", dialog.Text, 32, new Vector2(0, 40), new Vector2(940, 200), Ink).Alignment = BoxAlignment.UpperLeft;

        var accept = Button(panel.SceneObject, AcceptButtonName, dialog.AcceptLabel, new Vector2(0, -120), new Vector2(420, 96), 38,
            new Color(0.30f, 0.66f, 0.36f), Color.White);
        accept.OnClick.AddListener(dialog.Accept);

        var policy = Button(panel.SceneObject, PolicyButtonName, dialog.PolicyLabel, new Vector2(-250, -220), new Vector2(360, 56), 28, Clear, Link);
        policy.OnClick.AddListener(() => dialog.OpenPrivacyPolicy());
        var terms = Button(panel.SceneObject, TermsButtonName, dialog.TermsLabel, new Vector2(250, -220), new Vector2(360, 56), 28, Clear, Link);
        terms.OnClick.AddListener(() => dialog.OpenTerms());
    }
}
