using VantorDev.Localizator;

/// <summary>Its text with every bracketed key replaced by the key's translation.</summary>
public class IngoingLocalize : IngoingText
{
    public override string Text => Localizator.Localize(text);
}
