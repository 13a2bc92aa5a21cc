using Hearth;

namespace VantorDev.ConfigsAdapter.Extensions.Targeting;

/// <summary>The country of the Android device's default locale, read through the Java bridge.</summary>
public class AndroidRegionModule : AbstractRegionModule
{
    public override bool IsAccessible() => Application.Platform == "Android";

    public override void SetCurrentRegion()
    {
        using var locale = new JavaClass("java.util.Locale");
        using var defaultLocale = locale.CallStatic<JavaObject>("getDefault");
        currentRegion = defaultLocale.Call<string>("getCountry") ?? "";
    }
}
