namespace VantorDev.Localizator;

/// <summary>An integer for one language; 0 or below counts as no value.</summary>
public class IntLanguageObject : LanguageObject<int>
{
    public override int? LanguageObjectValue => languageObject > 0 ? languageObject : null;
}
