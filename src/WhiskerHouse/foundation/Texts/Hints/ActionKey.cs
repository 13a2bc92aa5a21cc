using Hearth;
using Hearth.UI;

/// <summary>The hover hint of a key button: shows its action's name in a text while the pointer is over it.</summary>
public class ActionKey : Behaviour
{
    public string ActionString = "";
    public UiText? _text;
    public Image? mask;
    public Color individualColor = Color.White;
    public bool active;

    /// <summary>Shows the key, colours its first child's image and arms the hint when there is an action name.</summary>
    public void InitKey()
    {
        SceneObject.SetActive(true);
        mask = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Image>() : null;
        if (mask is null) throw new InvalidOperationException($"ActionKey '{Name}': its first child has no image.");
        mask.Color = individualColor;
        if (!string.IsNullOrEmpty(ActionString)) active = true;
    }

    public void PointerEnter()
    {
        if (active) HintText.Text = ActionString;
    }

    public void PointerExit()
    {
        if (active) HintText.Text = "";
    }

    private UiText HintText => _text ?? throw new InvalidOperationException($"ActionKey '{Name}': no hint text.");
}
