using CustomCode;
using Hearth;
using VantorDev.ConfigsAdapter;

namespace WhiskerHouse.Tests.Config.ConfigsAdapter.Views;

/// <summary>
/// Base of the view tests: the game's assets (its string table), a configuration document of the test's own, and
/// a container that fills the given items at once, the way the game's container does after start-up.
/// </summary>
public abstract class ConfigViewTest : EngineTest
{
    private readonly string document;

    protected ConfigViewTest(string document, string? assetsDirectory = null)
        : base(assetsDirectory ?? Path.Combine(AppContext.BaseDirectory, "assets")) => this.document = document;

    protected static T Item<T>(string id) where T : AbstractConfigDataItem, new() =>
        DataAsset.Create<T>(id.Replace('/', '.'), i => i.idConfig = id);

    /// <summary>A group whose fill breaks off: its items stay unfilled.</summary>
    protected sealed class BrokenGroup : BaseGroupConfig
    {
        public override void SetConfigsData() => throw new InvalidOperationException("a broken group");
    }

    protected static T Group<T>(params AbstractConfigDataItem[] items) where T : BaseGroupConfig, new() =>
        DataAsset.Create<T>(typeof(T).Name, g =>
        {
            g.groupZorvType = GroupZorvType.tibwork_behaviour;
            g.configs = items.ToList<AbstractConfigDataItem?>();
        });

    protected void Fill(params AbstractConfigDataItem[] items) => Fill(Group<BaseGroupConfig>(items));

    protected void Fill(params AbstractAdapterGroupConfig[] groups)
    {
        QSTconfigsHandler.jsonNode = JsonTree.Parse(document);
        OrvoResourcesManager.isInit = true;
        new SceneObject("ConfigDataContainer").AddComponent<ConfigDataContainer>(c =>
        {
            c.delayInit = 0;
            c.configGroups = groups.ToList<AbstractAdapterGroupConfig?>();
        });
        Step(3);
    }

    /// <summary>Error and exception lines of the log.</summary>
    protected string[] Errors => LogSink.Errors.Select(e => e.Message).ToArray();
}
