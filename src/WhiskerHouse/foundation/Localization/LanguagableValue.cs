using Hearth;

namespace VantorDev.Localizator;

/// <summary>A value that differs by language, with a default for languages it does not list.</summary>
public abstract class LanguagableValue<T> where T : struct
{
    public abstract List<LanguageObject<T>> lanuageObjects { get; }

    public abstract T? defaultObject { get; }

    /// <summary>The last entry for the language, or the default when there is none.</summary>
    public T? this[SystemLanguage language]
    {
        get
        {
            T? found = null;
            bool any = false;
            foreach (var entry in lanuageObjects)
            {
                if (entry.language != language) continue;
                found = entry.LanguageObjectValue;
                any = true;
            }
            return any ? found : defaultObject;
        }
    }
}
