using Hearth;
using Hearth.UI.Trellis;

/// <summary>Keeps a widget's proportions from its height on a landscape screen and frees them on a portrait one.</summary>
public class SmartBasedOn : Behaviour
{
    public Widget? targetWidget;

    protected override void OnStart() => Check();

    protected override void OnUpdate() => Check();

    private void Check()
    {
        if (targetWidget is null) return;
        var wanted = Screen.Width > Screen.Height ? AspectRatioSource.BasedOnHeight : AspectRatioSource.Free;
        if (targetWidget.KeepAspectRatio != wanted) targetWidget.KeepAspectRatio = wanted;
    }
}
