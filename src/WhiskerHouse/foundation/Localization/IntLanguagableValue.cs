namespace VantorDev.Localizator;

/// <summary>An integer that differs by language; 0 or below counts as no value.</summary>
public class IntLanguagableValue : LanguagableValue<int>
{
    public List<IntLanguageObject> intLanguageObjects = new();
    public int defaultIntObject;

    public override List<LanguageObject<int>> lanuageObjects => intLanguageObjects.Cast<LanguageObject<int>>().ToList();

    public override int? defaultObject => defaultIntObject > 0 ? defaultIntObject : null;
}
