using Hearth;
using Hearth.Input;

namespace NativePlugins;

/// <summary>
/// The reviews plugin's prompt in the game window: five stars to rate the game and "Not now". Escape is "Not
/// now". It is kept across scene changes and closes after either answer.
/// </summary>
public sealed class ReviewDialog : Behaviour
{
    public const string ObjectName = "ReviewDialog";

    private Action<int>? onRate;
    private Action? onLater;
    private bool closed;

    public bool IsOpen => !closed && !IsDestroyed;

    public static ReviewDialog Open(Action<int> rate, Action later)
    {
        var obj = SceneObject.Create(ObjectName);
        obj.KeepAcrossScenes();
        var dialog = obj.AddComponent<ReviewDialog>(d =>
        {
            d.onRate = rate;
            d.onLater = later;
        });
        ReviewDialogView.Build(dialog);
        return dialog;
    }

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(Key.Escape)) NotNow();
    }

    /// <summary>A star button: 1 to 5.</summary>
    public void Rate(int stars)
    {
        if (!IsOpen || stars is < 1 or > 5) return;
        Close();
        onRate?.Invoke(stars);
    }

    public void NotNow()
    {
        if (!IsOpen) return;
        Close();
        onLater?.Invoke();
    }

    private void Close()
    {
        closed = true;
        Destroy(SceneObject);
    }
}
