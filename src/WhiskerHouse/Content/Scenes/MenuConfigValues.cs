using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The menu's configured parts: the news line (by region, then language; its panel shows once it has a text) and whether the configuration's
/// version label shows in the corner. Applied once the container has filled the values.
/// </summary>
internal sealed class MenuConfigValues : Behaviour
{
    public UiText? newsLine;
    public SceneObject? newsPanel;
    public SceneObject? versionLabel;

    private Action? apply;

    protected override void OnEnable()
    {
        // The container is made after the first scene; a menu that is the first scene waits for its fill too.
        if (ConfigDataContainer.Instance?.GetConfig(ConfigContent.NewsLine)?.IsInited == true) Apply();
        else ConfigDataContainer.onConfigsInited += apply ??= Apply;
    }

    protected override void OnDisable()
    {
        if (apply is not null) ConfigDataContainer.onConfigsInited -= apply;
    }

    private void Apply()
    {
        var container = ConfigDataContainer.Instance;
        if (!this || container is null) return;
        if (container.GetConfig(ConfigContent.NewsLine) is AdapterConfigLocalize news && newsLine is not null)
        {
            newsLine.Text = Localizator.Localize(news.ValueConfig ?? "");
            newsPanel?.SetActive(newsLine.Text.Length > 0);
        }
        if (container.GetConfig(ConfigContent.ShowConfigVersion) is AdapterConfigBool show && versionLabel is not null)
            versionLabel.SetActive(show.ValueConfig);
    }
}
