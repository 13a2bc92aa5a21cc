using Hearth;
using Hearth.UI;

/// <summary>A single in-app offer row for bound events: its price shown with the buy button, and its bought look.</summary>
public class oneInnApp : Behaviour
{
    public SceneObject? button;
    public SceneObject? bought;
    public int pack;
    public UiText? cost;

    protected override void OnStart()
    {
        bought?.SetActive(false);
        button?.SetActive(false);
        Initialise();
    }

    /// <summary>Without a set cost text, takes the text of the first child of the first child, switched off until a price comes.</summary>
    public void Initialise()
    {
        if (cost != null) return;
        var first = SceneObject.Transform.ChildCount > 0 ? SceneObject.Transform.GetChild(0) : null;
        var inner = first != null && first.ChildCount > 0 ? first.GetChild(0) : null;
        cost = inner?.SceneObject.GetComponent<UiText>();
        if (cost != null) cost.Enabled = false;
    }

    public void SetCost(string price)
    {
        Initialise();
        button?.SetActive(true);
        if (cost == null) return;
        cost.Enabled = true;
        cost.Text = price;
    }

    public void buy()
    {
        button?.SetActive(false);
        bought?.SetActive(true);
    }
}
