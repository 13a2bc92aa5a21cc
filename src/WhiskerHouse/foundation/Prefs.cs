/*
 * The value's type picks the Save overload and with it the PlayerPrefsHelper setter; Has asks
 * Preferences directly.
 */
using Hearth;

/// <summary>Static preference setters that save at once.</summary>
public class Prefs : Behaviour
{
    public static void Save(string key, int value) => PlayerPrefsHelper.SetInt(key, value);
    public static void Save(string key, float value) => PlayerPrefsHelper.SetFloat(key, value);
    public static void Save(string key, string value) => PlayerPrefsHelper.SetString(key, value);
    public static bool Has(string key) => Preferences.HasKey(key);
}
