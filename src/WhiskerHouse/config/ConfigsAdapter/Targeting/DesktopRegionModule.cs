using Hearth;

namespace VantorDev.ConfigsAdapter.Extensions.Targeting;

/// <summary>The desktop game's region: the country of the device locale ("en-US" gives "US", "ru" none).</summary>
public class DesktopRegionModule : AbstractRegionModule
{
    public const string DesktopPlatform = "Desktop";

    public override bool IsAccessible() => Application.Platform == DesktopPlatform && !Application.IsEditor;

    public override void SetCurrentRegion() => currentRegion = CountryOf(Application.SystemLocale);

    /// <summary>
    /// The region part of a locale name: the first part after the language that is two letters or three digits
    /// ("zh-Hant-TW" gives "TW"), upper-cased; "" when the locale names none.
    /// </summary>
    public static string CountryOf(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return "";
        string name = locale.Split('.', '@')[0];
        var parts = name.Split('-', '_');
        for (int i = 1; i < parts.Length; i++)
        {
            string part = parts[i];
            if (part.Length == 2 && char.IsAsciiLetter(part[0]) && char.IsAsciiLetter(part[1])) return part.ToUpperInvariant();
            if (part.Length == 3 && part.All(char.IsAsciiDigit)) return part;
        }
        return "";
    }
}
