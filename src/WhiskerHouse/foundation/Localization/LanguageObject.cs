/*
 * Pairs a language with a raw value; a subclass may override LanguageObjectValue to return null,
 * which the conversion follows.
 */
using Hearth;

namespace VantorDev.Localizator;

/// <summary>One language's value of a per-language value.</summary>
public abstract class LanguageObject<T> where T : struct
{
    public SystemLanguage language;
    public T languageObject;

    public virtual T? LanguageObjectValue => languageObject;

    public static implicit operator T?(LanguageObject<T> obj) => obj.LanguageObjectValue;
}
