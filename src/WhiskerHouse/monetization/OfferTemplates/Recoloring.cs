using Hearth;
using Hearth.UI;

namespace VantorDev.OfferTemplates;

/// <summary>Recolours the graphic on its object, from a colour or an HTML colour text (one that does not parse changes nothing).</summary>
public class Recoloring : Behaviour
{
    public Graphic? graphics;

    protected override void OnCreate() => graphics = GetComponent<Graphic>();

    public void Recolor(Color color)
    {
        if (graphics != null) graphics.Color = color;
    }

    public void Recolor(string html)
    {
        if (Color.TryParseHtml(html, out var color)) Recolor(color);
    }
}
