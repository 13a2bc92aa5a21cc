using Hearth;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>
/// A component that applies one configuration value to its object. Enabled while its item is filled, it applies
/// the value at once; otherwise it waits for the container's fill. An item that the container never filled is
/// replaced by the container's item of the same id, when it has one of the same type.
/// </summary>
public abstract class BaseCheckViewConfig<T> : Behaviour where T : AbstractConfigDataItem
{
    public T? config;

    private Action? update;

    protected override void OnEnable()
    {
        if (config is not null && config.IsInited) UpdateViewConfig();
        else ConfigDataContainer.onConfigsInited += update ??= UpdateViewConfig;
    }

    protected override void OnDisable()
    {
        if (update is not null) ConfigDataContainer.onConfigsInited -= update;
    }

    /// <summary>Applies the value now; also the handler the view waits with.</summary>
    public virtual void UpdateViewConfig()
    {
        if (config is null)
        {
            if (Application.IsEditor) Log.Error("Пустое поле c конфигом у " + SceneObject.Name);
            return;
        }
        if (!config.IsInited)
        {
            if (ConfigDataContainer.Instance?.GetConfig(config.idConfig) is not T filled) return;
            config = filled;
        }
        if (config.ParsingFailure) ParsingFailure();
        SetView();
    }

    /// <summary>Applies the item's value to the object.</summary>
    protected abstract void SetView();

    /// <summary>
    /// A view made with nothing in its list says so and takes itself off its object, before it is first enabled:
    /// it could never apply anything.
    /// </summary>
    protected bool RemoveIfEmpty(int count)
    {
        if (count > 0) return false;
        Log.Error(string.Format("Пустой лист у {0}, удаляем компонент", SceneObject.Name));
        Enabled = false;
        Destroy(this);
        return true;
    }

    /// <summary>Whether a list entry's key names the configured text; letters compare in any case, and no text matches nothing.</summary>
    protected static bool KeyMatches(string? key, string? value) =>
        key is not null && value is not null && string.Equals(key, value, StringComparison.OrdinalIgnoreCase);

    /// <summary>The line of a key view whose list has no entry for the configured text.</summary>
    protected static void LogNoKey(string? value) => Log.Error("Не найден параметр с ключом " + value + ", выставляем дефолтное значение");

    protected void ParsingFailure() =>
        Log.Error("Ошибка парсинга у объекта " + SceneObject.Name + " c конфигом " + config?.Name + ", выставляем дефолтное значение");
}
