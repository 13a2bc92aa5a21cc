using Hearth;
using Hearth.UI;

/// <summary>Its pointer target takes clicks and drags only while the level select is shown.</summary>
public class boxColliderController : Behaviour
{
    public Selectable? col;

    protected override void OnCreate() => col = GetComponent<Selectable>();

    protected override void OnUpdate()
    {
        if (col is not null && col.Enabled != level_select.inSelectLevel) col.Enabled = level_select.inSelectLevel;
    }
}
