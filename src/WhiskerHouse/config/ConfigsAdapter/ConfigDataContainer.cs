using System.Collections;
using CustomCode;
using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>
/// The persistent component that fills every configuration value of the run and announces it. Once the plugin
/// host is ready (after the configuration client applied a configuration) and a further <see cref="delayInit"/>
/// seconds of real time, it fills its groups in list order and raises <see cref="onConfigsInited"/>, once per
/// run. A group that fails and a handler that throws are logged; the others still run. In the editor it checks
/// the filled values first and withholds the event when two items share an id.
/// </summary>
public class ConfigDataContainer : Behaviour
{
    public static event Action onConfigsInited = delegate { };

    public static ConfigDataContainer? Instance;

    /// <summary>Seconds of real time between the host's readiness and the fill.</summary>
    public float delayInit = 1f;

    public List<AbstractAdapterGroupConfig?> configGroups = new();

    private static readonly ReadyAnnouncement announcement = new();

    protected override void OnCreate()
    {
        if (Instance && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        if (OrvoResourcesManager.isInit) StartRoutine(DelayCheckConfig());
        else OrvoResourcesManager.isInitPlugin(OnInitialized);
    }

    private void OnInitialized()
    {
        if (this) StartRoutine(DelayCheckConfig());
    }

    private IEnumerator DelayCheckConfig()
    {
        yield return new WaitRealSeconds(delayInit);
        foreach (var group in configGroups)
        {
            if (group is null)
            {
                Log.Error("Найден пустой элемент в листе");
                continue;
            }
            try { group.SetConfigsData(); }
            catch (Exception e) { Log.Exception(e); }
        }
        if (Application.IsEditor) StartRoutine(EditorCheck());
        else announcement.Raise(onConfigsInited);
    }

    /// <summary>The editor's check of the filled values: empty values and ids used twice are logged; a duplicate withholds the event.</summary>
    private IEnumerator EditorCheck()
    {
        yield return null;
        var groupOfId = new Dictionary<string, string>(StringComparer.Ordinal);
        bool duplicate = false;
        foreach (var group in configGroups)
        {
            if (group is null) continue;
            foreach (var item in group.Configs)
            {
                if (item is null) continue;
                string? value = item.GetStringValueInEditor();
                if (value is null) Log.Error(item.Name + ": значение конфигурации == null.");
                if (string.IsNullOrWhiteSpace(value) || value == "null") Log.Error(item.Name + ": значение конфигурации == 'null' или пустой строке.");
                if (groupOfId.TryGetValue(item.idConfig, out var first))
                {
                    Log.Error("[ConfigsAdapter]: Обнаружен дубликат конфига " + item.Name + " c id " + item.idConfig + " в группах: " + group.Name + " и " + first);
                    duplicate = true;
                    continue;
                }
                groupOfId[item.idConfig] = group.Name;
            }
        }
        groupOfId.Clear();
        if (!duplicate) announcement.Raise(onConfigsInited);
    }

    /// <summary>The first item with the id, groups in list order; none (logged) when no group has it.</summary>
    public AbstractConfigDataItem? GetConfig(string idConfig)
    {
        foreach (var group in configGroups)
        {
            var item = group?.FindConfig(idConfig);
            if (item is not null) return item;
        }
        Log.Error("Config " + idConfig + " не найден в листе контейнера");
        return null;
    }

    /// <summary>Editor tool: empties the group list. Nothing happens in the running game.</summary>
    public void ClearEditorList()
    {
        if (Application.IsEditor) configGroups.Clear();
    }

    /// <summary>Editor tool: adds a group that is not listed yet. Nothing happens in the running game.</summary>
    public void AddGroup(AbstractAdapterGroupConfig group)
    {
        if (Application.IsEditor && !configGroups.Contains(group)) configGroups.Add(group);
    }

    /// <summary>Editor tool: adds an item to a group that lists its items. Nothing happens in the running game.</summary>
    public void AddElementInGroup(AbstractAdapterGroupConfig group, AbstractConfigDataItem item)
    {
        if (!Application.IsEditor) return;
        var list = group switch
        {
            BaseGroupConfig plain => plain.configs,
            ConditionBaseGroupConfig conditional => conditional.configs,
            _ => null,
        };
        if (list is not null && !list.Contains(item)) list.Add(item);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    internal static void ResetForTests()
    {
        onConfigsInited = delegate { };
        Instance = null;
        announcement.Reset();
    }
}
