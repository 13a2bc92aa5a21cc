using Hearth;

namespace VantorDev.ConfigsAdapter.Extensions.Targeting;

/// <summary>
/// Reads the device's region (a country code) on one platform. The region is read on first use and kept for
/// the run once it is not empty; a module that fails gives "EN".
/// </summary>
public abstract class AbstractRegionModule : DataAsset
{
    public const string DEFAULT_REGION = "EN";

    protected string currentRegion = "";

    public string CurrentRegion => currentRegion;

    public virtual string GetRegion()
    {
        if (string.IsNullOrEmpty(currentRegion))
        {
            try
            {
                SetCurrentRegion();
                CheckDublicateRegions();
            }
            catch (Exception e)
            {
                Log.Error("Ошибка работы регионального модуля: " + e.Message);
                currentRegion = DEFAULT_REGION;
            }
        }
        return currentRegion ??= "";
    }

    public abstract void SetCurrentRegion();

    /// <summary>Country codes that the configuration keys by their language's code: ZH→CN, GB→EN, KR→KO, JA→JP.</summary>
    public virtual void CheckDublicateRegions() => currentRegion = currentRegion switch
    {
        "ZH" => "CN",
        "GB" => "EN",
        "KR" => "KO",
        "JA" => "JP",
        _ => currentRegion,
    };

    public abstract bool IsAccessible();

    /// <summary>The line of a module that was chosen on a platform it does not serve.</summary>
    protected void LogPlatformMismatch() =>
        Log.Error("Текущее таргетирование регионов " + Name + ", не соответсвует целевой платформе Vantor!");
}
