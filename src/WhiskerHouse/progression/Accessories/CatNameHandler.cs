using Hearth;
using Hearth.UI;

/// <summary>The shown cat's name over the stage.</summary>
public class CatNameHandler : Behaviour
{
    public UiText? name;

    public void Show(string catName)
    {
        if (name is not null) name.Text = catName;
    }
}
