using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>
/// A group that first asks its conditions for a path suffix (a region, say), then fills its items at their id
/// + "/" + the suffix. Every answer counts: once all conditions have answered, the items are read at the last
/// success's suffix, or at "default" when none succeeded (where an unlisted region reads too); a condition that
/// could not run is also logged. A group fills once per run.
/// </summary>
public abstract class AbstractConditionGroupConfig : AbstractAdapterGroupConfig
{
    /// <summary>The suffix the items read when no condition succeeded.</summary>
    public const string NoSuccessPath = "default";

    public List<AbstractConfigCondition?> configConditions = new();

    protected bool conditionFailure;
    protected int conditionsCount;
    protected string changedPath = "";
    private bool anySuccess;

    public IReadOnlyList<AbstractConfigCondition?> ConfigConditions => configConditions;

    /// <summary>The suffix the items were read with ("" before the group filled, or without conditions).</summary>
    public string ChangedPath => changedPath;

    public override void SetConfigsData()
    {
        if (configConditions.Count == 0)
        {
            InitConfigs(ChangeCurrentPath);
            return;
        }
        foreach (var condition in configConditions)
        {
            if (condition is null)
            {
                Log.Error("Найден пустой элемент в листе");
                FailureCondition(true);
                continue;
            }
            condition.Execute(SuccessCondition, FailureCondition);
        }
    }

    public virtual void ChangeCurrentPath(Action<string, bool> initCallback) => initCallback(changedPath, false);

    public virtual void SuccessCondition(string path)
    {
        changedPath = path;
        anySuccess = true;
        CountAnswer();
    }

    public virtual void FailureCondition(bool notExecuted)
    {
        if (notExecuted) conditionFailure = true;
        CountAnswer();
    }

    public abstract void InitConfigs(Action<Action<string, bool>> conditionsCallbacks);

    private void CountAnswer()
    {
        conditionsCount++;
        if (conditionsCount != configConditions.Count) return;
        if (conditionFailure) Log.Error("Conditions wasn't inited due to errors.");
        if (!anySuccess) changedPath = NoSuccessPath;
        InitConfigs(ChangeCurrentPath);
    }
}
