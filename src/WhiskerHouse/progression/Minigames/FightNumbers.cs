using System.Globalization;

/// <summary>The fight's numbers as text, made once for 0 to 999, so bars counting down allocate no text mid-fight.</summary>
public static class FightNumbers
{
    private const int Cached = 1000;
    private static readonly string[] texts = Enumerable.Range(0, Cached).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Text(int value) =>
        value >= 0 && value < Cached ? texts[value] : value.ToString(CultureInfo.InvariantCulture);
}
