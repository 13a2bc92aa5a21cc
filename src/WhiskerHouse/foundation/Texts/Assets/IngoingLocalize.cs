namespace VantorDev.Extensions.IngoingText.XMLLocalize;

/// <summary>The translation of a localization key in the current language.</summary>
public class IngoingLocalize : AbstractIngoingText
{
    public string key = "";

    public override string Text => VantorDev.Localizator.Localizator.GetString(key);
}
