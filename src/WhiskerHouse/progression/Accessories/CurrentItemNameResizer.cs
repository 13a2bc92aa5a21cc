using System.Collections;
using Hearth;
using Hearth.UI;

/// <summary>Lays out its panel again once a changed item name is in, so the panel fits the new name.</summary>
public class CurrentItemNameResizer : Behaviour
{
    private Action<string>? changed;
    private Routine? pending;

    protected override void OnEnable()
    {
        changed ??= OnChanged;
        CatChangeController.onCatChanged += changed;
        AccessoriesChangeController.onAccessoriesChange += changed;
    }

    protected override void OnDisable()
    {
        CatChangeController.onCatChanged -= changed;
        AccessoriesChangeController.onAccessoriesChange -= changed;
        if (pending is not null) StopRoutine(pending);
        pending = null;
    }

    private void OnChanged(string key)
    {
        if (pending is null) pending = StartRoutine(Rebuild());
    }

    private IEnumerator Rebuild()
    {
        yield return Wait.EndOfFrame;
        pending = null;
        GetComponent<UiRect>()?.MarkDirty();
    }
}
