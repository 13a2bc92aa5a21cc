using Hearth;
using Hearth.UI;

/// <summary>A hover hint that arms itself in its first frame when it has both an action name and a text.</summary>
public class KeyActionString : Behaviour
{
    public string ActionString = "";
    public UiText? _text;
    public bool active;

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(ActionString) && _text is not null) active = true;
    }

    public void PointerEnter()
    {
        if (active) _text!.Text = ActionString;
    }

    public void PointerExit()
    {
        if (active) _text!.Text = "";
    }
}
