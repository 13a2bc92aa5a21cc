using System.Globalization;
using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>
/// A typed configuration value with its editor default. While <see cref="AbstractConfigDataItem.ParsingFailure"/>
/// is set, every write stores the default instead, so a value that could not be read never reaches the game.
/// </summary>
public abstract class ConfigDataItem<T> : AbstractConfigDataItem
{
    /// <summary>Reads the value at a path for a provider and says whether that failed.</summary>
    protected delegate T? Reader(string path, string provider, out bool parsingFailure);

    protected T? valueConfig;

    /// <summary>The editor default (spelled so in the stored assets).</summary>
    public T? defautValue;

    public virtual T? ValueConfig
    {
        get => valueConfig;
        set => SetValueWithParsingCheck(value);
    }

    public T? DefaultValue => defautValue;

    public void SetValueWithParsingCheck(T? value) => valueConfig = parsingFailure ? defautValue : value;

    public override string? GetStringValueInEditor()
    {
        if (!Application.IsEditor)
        {
            Log.Error("Данный метод только для использования в эдиторе!");
            return null;
        }
        return valueConfig is null ? null : Convert.ToString(valueConfig, CultureInfo.InvariantCulture);
    }

    /// <summary>The common fill: path and conditions, the reader, the checked write, the filled flag.</summary>
    protected void Fill(string idProvider, Action<Action<string, bool>>? executeConditions, Reader reader)
    {
        base.SetConfigData(idProvider, executeConditions);
        T? value = reader(configPath, idProvider, out parsingFailure);
        ValueConfig = value;
        isInited = true;
    }
}
