using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// The whole discount percent shown on offers, in steps of 5: the nearest step (ties to the even step), or
/// with the custom rule a discount above 50 % shown at the step below it; and the Chinese form, the tenths of
/// the price that remain to pay. Never logs: a failure is false with 0.
/// </summary>
public static class SaleCalculator
{
    public const decimal MIN_SALE = 1;
    public const decimal MAX_SALE = 99;
    public const decimal MIN_CN_SALE = 1;
    public const decimal MAX_CN_SALE = 10;
    public const int MULTIPLICITY = 5;
    public const int BORDER_STEP = 5;
    public const int BORDER_MIN = 5;

    public static readonly List<CustomSale> listDiscount = Defaults();

    public static bool TryGetSale(decimal fullPrice, decimal salePrice, out int res, bool isEnableCustom)
    {
        res = 0;
        try
        {
            decimal v = (1 - salePrice / fullPrice) * 100;
            if (v <= MIN_SALE || v >= MAX_SALE) return false;
            if (v > 50 && isEnableCustom)
            {
                int whole = (int)MathF.Round((float)v, MidpointRounding.ToEven);
                res = GetCustomSale(whole / MULTIPLICITY * MULTIPLICITY);
                return true;
            }
            int r = (int)MathF.Round((float)(v / MULTIPLICITY), MidpointRounding.ToEven) * MULTIPLICITY;
            if (r < MIN_SALE || r > MAX_SALE) return false;
            res = r;
            return true;
        }
        catch (Exception e) when (e is DivideByZeroException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>The tenths of the price that remain to pay after the discount, rounded up (1 to 10).</summary>
    public static bool TryGetCnSale(decimal fullPrice, decimal salePrice, out int res, bool isEnableCustom)
    {
        res = 0;
        if (!TryGetSale(fullPrice, salePrice, out int discount, isEnableCustom)) return false;
        res = (int)MathF.Ceiling((100 - discount) / 10f);
        return true;
    }

    /// <summary>The Chinese form for the Chinese languages, the percent for every other.</summary>
    public static bool TryGetUniversalSale(decimal fullPrice, decimal salePrice, out int res, SystemLanguage language, bool isEnableCustom)
    {
        bool chinese = language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        bool ok = chinese ? TryGetCnSale(fullPrice, salePrice, out res, isEnableCustom) : TryGetSale(fullPrice, salePrice, out res, isEnableCustom);
        if (!ok) res = 0;
        return ok;
    }

    /// <summary>The goal of the first step that holds the sale; the sale itself when none does.</summary>
    public static int GetCustomSale(int sale)
    {
        foreach (var step in listDiscount)
            if (step.goalDiscount <= sale && sale < step.discountMax) return step.goalDiscount;
        return sale;
    }

    private static List<CustomSale> Defaults()
    {
        var list = new List<CustomSale>();
        for (int max = BORDER_MIN; max <= 100; max += BORDER_STEP) AddDiscount(list, max - BORDER_STEP, max);
        return list;
    }

    private static void AddDiscount(List<CustomSale> list, int goal, int max) => list.Add(new CustomSale(goal, max));
}
