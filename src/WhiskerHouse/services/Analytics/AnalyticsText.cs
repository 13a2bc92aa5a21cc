using System.Globalization;

namespace Brindlewood.Analytics;

/// <summary>How numbers and dates become analytics words: in the invariant culture, the same on every device.</summary>
internal static class AnalyticsText
{
    public static string Of(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Of(float number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Of(DateTime time) => time.ToString(CultureInfo.InvariantCulture);
}
