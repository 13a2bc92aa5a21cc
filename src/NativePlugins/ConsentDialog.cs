using Hearth;
using Hearth.Input;

namespace NativePlugins;

/// <summary>
/// The consent plugin's dialog in the game window: the policy text, a button that accepts it and
/// links that open the policy and terms addresses in the browser. Enter presses the accept button, as
/// the default button of a dialog. It is kept across scene changes and closes when the policy is accepted.
/// </summary>
public sealed class ConsentDialog : Behaviour
{
    public const string ObjectName = "ConsentDialog";

    private ConsentSettings settings = new();
    private Action? onAccept;
    private bool closed;

    public bool IsRegisterPolicy { get; private set; }
    public string Title => settings.Title;
    public string Text => IsRegisterPolicy ? settings.RegisterText : settings.BaseText;
    public string AcceptLabel => "Accept";
    public string PolicyLabel => "Privacy policy";
    public string TermsLabel => "Terms of use";

    public bool IsOpen => !closed && !IsDestroyed;

    /// <summary>Opens a dialog on top of everything; <paramref name="accept"/> runs when the player accepts.</summary>
    public static ConsentDialog Open(ConsentSettings settings, bool registerPolicy, Action accept)
    {
        var obj = SceneObject.Create(ObjectName);
        obj.KeepAcrossScenes();
        var dialog = obj.AddComponent<ConsentDialog>(d =>
        {
            d.settings = settings;
            d.IsRegisterPolicy = registerPolicy;
            d.onAccept = accept;
        });
        ConsentDialogView.Build(dialog);
        return dialog;
    }

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(Key.Enter) || LegacyInput.KeyDown(Key.NumpadEnter)) Accept();
    }

    /// <summary>The accept button.</summary>
    public void Accept()
    {
        if (!IsOpen) return;
        onAccept?.Invoke();
    }

    /// <summary>The privacy-policy link; opens only an absolute http or https address.</summary>
    public bool OpenPrivacyPolicy() => IsOpen && Application.OpenUrl(settings.PrivacyUrl);

    /// <summary>The terms-of-use link; opens only an absolute http or https address.</summary>
    public bool OpenTerms() => IsOpen && Application.OpenUrl(settings.TermsUrl);

    public void Close()
    {
        if (closed) return;
        closed = true;
        Destroy(SceneObject);
    }
}
