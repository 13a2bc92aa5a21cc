using System.Globalization;
using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>
/// One configuration value, named by its id: its group fills it once per run from the configuration tree. The
/// id is the first part of the lookup path; a group condition may append a suffix (a region, say) to it.
/// </summary>
public abstract class AbstractConfigDataItem : DataAsset
{
    /// <summary>The value's id: the first part of its lookup path, segments separated by '/'.</summary>
    public string idConfig = "";

    /// <summary>The last lookup gave no usable value (the default was taken).</summary>
    protected bool parsingFailure;

    /// <summary>The path actually looked up.</summary>
    protected string configPath = "";

    protected bool isInited;

    /// <summary>A group condition extended the path.</summary>
    protected bool conditionSuccess;

    public string IdConfig => idConfig;
    public bool ParsingFailure => parsingFailure;
    public string ConfigPath => configPath;
    public bool ConditionSuccess => conditionSuccess;

    public bool IsInited
    {
        get => isInited;
        set => isInited = value;
    }

    /// <summary>
    /// Starts a fill for the provider: the path starts again from the id, and the group's conditions (when given)
    /// are asked at once for their suffix. Each item then reads and stores its value.
    /// </summary>
    public virtual void SetConfigData(string idProvider, Action<Action<string, bool>>? executeConditions)
    {
        configPath = idConfig;
        executeConditions?.Invoke(TryChangePath);
    }

    /// <summary>The group's answer: a suffix to append, unless its conditions failed or gave none.</summary>
    public virtual void TryChangePath(string changedPath, bool executionStatus)
    {
        if (executionStatus || string.IsNullOrEmpty(changedPath))
        {
            conditionSuccess = false;
            return;
        }
        conditionSuccess = true;
        configPath = configPath + "/" + changedPath;
    }

    /// <summary>The value as text, for the editor's check of the filled values.</summary>
    public abstract string? GetStringValueInEditor();

    /// <summary>Logs every control character in the id: such an id can never match the document.</summary>
    public void CheckInvisibleChars()
    {
        foreach (char c in idConfig)
        {
            if (char.GetUnicodeCategory(c) != UnicodeCategory.Control) continue;
            int hash = c | (c << 16);
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Необходимо удалить невидимый символ у конфига '{0}' c хешкодом: {1},", Name, hash)
                + "откройте ассет с помощью textedit и удалите лишнее вхождение");
        }
    }

    // Authoring an item in editor mode checks it as the editor would on every change.
    protected override void OnCreate()
    {
        if (Engine.Current?.Application.IsEditor == true) CheckInvisibleChars();
    }
}
