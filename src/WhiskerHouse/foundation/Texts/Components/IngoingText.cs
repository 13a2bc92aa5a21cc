/// <summary>A fixed text on a scene object.</summary>
public class IngoingText : AbstractIngoingText
{
    public string text = "";

    public override string Text => text;
}
