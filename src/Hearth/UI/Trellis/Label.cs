/*
 * Presents a UiText on the same scene object as a Widget, forwarding its properties to it.
 * TextComponent finds or adds that component on first use and keeps the reference.
 */
namespace Hearth.UI.Trellis;

/// <summary>A text widget of the second toolkit.</summary>
public sealed class Label : Widget
{
    private UiText? text;

    public UiText TextComponent => text ??= GetComponent<UiText>() ?? SceneObject.AddComponent<UiText>();
    protected override Graphic Graphic => TextComponent;

    public string Text { get => TextComponent.Text; set => TextComponent.Text = value; }
    public Font? Font { get => TextComponent.Font; set => TextComponent.Font = value; }
    public void SetFont(FontAsset asset) => TextComponent.SetFont(asset);
    public float FontSize { get => TextComponent.FontSize; set => TextComponent.FontSize = value; }
    public BoxAlignment Alignment { get => TextComponent.Alignment; set => TextComponent.Alignment = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Reading the property is enough to attach the text component at creation.
        _ = TextComponent;
    }
}
