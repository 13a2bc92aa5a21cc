using Hearth;
using Hearth.UI;

namespace RoroZiz.Extensions;

/// <summary>Base of small views that write into the text component of their object.</summary>
public abstract class AbstractTextView : Behaviour
{
    public UiText? TextView;

    protected override void OnCreate() => TextView = GetComponent<UiText>();
}
