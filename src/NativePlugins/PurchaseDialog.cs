using Hearth;
using Hearth.Input;

namespace NativePlugins;

/// <summary>
/// The test store's purchase dialog in the game window: the product and its price, a note that no payment is
/// taken, and Buy, Cancel, Fail (with the error code to send, 2 to 9, stepped by its own button) and Later.
/// Enter buys and Escape cancels while it is open.
/// </summary>
public sealed class PurchaseDialog : Behaviour
{
    public const string ObjectName = "TestStoreDialog";

    public sealed record Answers(Action Buy, Action Cancel, Action<int> Fail, Action Later);

    private Answers? answers;
    private bool closed;
    private Hearth.UI.UiText? failLabel;

    public string ProductTitle { get; private set; } = "";
    public string Price { get; private set; } = "";
    public int FailCode { get; private set; } = 2;

    public bool IsOpen => !closed && !IsDestroyed;

    public static PurchaseDialog Open(string title, string price, Answers answers)
    {
        var obj = SceneObject.Create(ObjectName);
        obj.KeepAcrossScenes();
        var dialog = obj.AddComponent<PurchaseDialog>(d =>
        {
            d.ProductTitle = title;
            d.Price = price;
            d.answers = answers;
        });
        dialog.failLabel = PurchaseDialogView.Build(dialog);
        return dialog;
    }

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(Key.Enter) || LegacyInput.KeyDown(Key.NumpadEnter)) Buy();
        else if (LegacyInput.KeyDown(Key.Escape)) Cancel();
    }

    public string FailText => $"Fail (error {FailCode})";

    public void Buy() => Answer(a => a.Buy());
    public void Cancel() => Answer(a => a.Cancel());
    public void Fail() => Answer(a => a.Fail(FailCode));
    public void Later() => Answer(a => a.Later());

    /// <summary>The next error code for Fail: 2, 3 … 9, then 2 again.</summary>
    public void NextFailCode()
    {
        if (!IsOpen) return;
        FailCode = FailCode >= 9 ? 2 : FailCode + 1;
        if (failLabel != null) failLabel.Text = FailText;
    }

    private void Answer(Action<Answers> pick)
    {
        if (!IsOpen || answers is null) return;
        var chosen = answers;
        answers = null;
        pick(chosen);
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        Destroy(SceneObject);
    }
}
