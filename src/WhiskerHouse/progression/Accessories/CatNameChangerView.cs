/*
 * Answers onCatChanged with a routine that reads the text at the end of the frame: ChangeAccessory
 * raises the event through UpdateView before UpdateViewUI sets the new name, so an immediate read
 * could find the old one.
 */
using System.Collections;
using Hearth;
using Hearth.UI;

/// <summary>The plate under the cat's name: shown only while the name has visible text, checked once the frame's changes are in.</summary>
public class CatNameChangerView : Behaviour
{
    public SceneObject? catNameImage;
    public UiText? catNameText;

    private Action<string>? changed;
    private Routine? check;

    protected override void OnCreate() => CatChangeController.onCatChanged += changed = OnCatChanged;

    protected override void OnDestroy()
    {
        if (changed is not null) CatChangeController.onCatChanged -= changed;
    }

    protected override void OnDisable()
    {
        if (check is not null) StopRoutine(check);
        check = null;
    }

    private void OnCatChanged(string key)
    {
        // A change that comes while the view is off is skipped, and the plate stays as it was.
        if (!SceneObject.ActiveInHierarchy || !Enabled) return;
        // Several changes in one frame leave a single check, the last.
        if (check is not null) StopRoutine(check);
        check = StartRoutine(ShowWhenNamed());
    }

    private IEnumerator ShowWhenNamed()
    {
        yield return Wait.EndOfFrame;
        check = null;
        bool named = catNameText is not null && !string.IsNullOrWhiteSpace(catNameText.Text);
        catNameImage?.SetActive(named);
    }
}
