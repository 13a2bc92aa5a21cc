using System.Globalization;
using Hearth;
using Hearth.UI;
using Mossgrove.Containers;
using RoroZiz.UserInterfaceManager;
using VantorDev.Localizator;

namespace Mossgrove.MissionView;

/// <summary>
/// The briefing's content: the header, description and condition of the mission that the quest-giver in
/// <see cref="npcContainer"/> offers, its icon, and the take-quest button. Refreshed every time the window opens.
/// </summary>
public class MissionWindowView : Behaviour
{
    public const int TIME_DELIMER = 60;

    /// <summary>One icon object per mission id.</summary>
    [Serializable]
    public class ImageObjectId
    {
        public ObjectID? missionId;
        public SceneObject? missionIcon;

        public ObjectID? MissionId => missionId;
        public SceneObject? MissionIcon => missionIcon;
    }

    private readonly GuardedAction questTake = new("MissionWindowView.onQuestTake");

    public event Action onQuestTake { add => questTake.Add(value); remove => questTake.Remove(value); }

    public bool IsTakeMission { get; set; }

    public List<MissionViewData> missionData = new();
    public UiText? header;
    public UiText? descriptions;
    public UiText? condition;
    public Button? questButton;
    public NpcContainer? npcContainer;
    public WindowAsset? hideAndSeekObjectsWindow;
    public List<ImageObjectId> missionIcons = new();

    private Action? startedQuest;

    private string MissionName => npcContainer?.Component is { IsDestroyed: false } npc ? npc.CurrentMissionID : "";

    protected override void OnCreate() => startedQuest = StartedQuest;

    protected override void OnEnable()
    {
        IsTakeMission = false;
        CheckMissionData(MissionName);
        ShowMissionImage();
        questButton?.OnClick.AddListener(startedQuest!);
    }

    protected override void OnDisable() => questButton?.OnClick.RemoveListener(startedQuest!);

    /// <summary>Fills the texts from the first briefing whose id is the mission's name.</summary>
    public void CheckMissionData(string missionName)
    {
        foreach (var data in missionData)
        {
            if (data is not null && string.Equals(data.ObjectID, missionName, StringComparison.Ordinal))
            {
                GetLocalizeMission(data);
                return;
            }
        }
        // Texts left from another mission would brief the player on the wrong one.
        SetTexts("", "", "");
        Log.Error($"MissionWindowView: no briefing for mission '{missionName}'; its texts stay empty.");
    }

    /// <summary>Sets the three texts; the condition receives the time limit in minutes, in the current culture.</summary>
    public void GetLocalizeMission(MissionViewData data)
    {
        float seconds = npcContainer?.Component is { IsDestroyed: false } npc ? npc.CurrentMissionTime : 0f;
        float minutes = seconds / TIME_DELIMER;
        string format = Localizator.GetString(data.MissionCondition);
        string conditionText;
        try
        {
            conditionText = string.Format(CultureInfo.CurrentCulture, format, minutes);
        }
        catch (FormatException)
        {
            Log.Error($"MissionWindowView: the condition text of '{data.ObjectID}' (key '{data.MissionCondition}') is no valid format; it is shown as written.");
            conditionText = format;
        }
        SetTexts(Localizator.GetString(data.MissionHeader), Localizator.GetString(data.MissionDescription), conditionText);
    }

    private void SetTexts(string headerText, string descriptionText, string conditionText)
    {
        if (header is not null) header.Text = headerText;
        if (descriptions is not null) descriptions.Text = descriptionText;
        if (condition is not null) condition.Text = conditionText;
    }

    /// <summary>Shows the icon of the current mission only.</summary>
    public void ShowMissionImage()
    {
        string name = MissionName;
        foreach (var icon in missionIcons)
        {
            if (icon?.MissionIcon is not { IsDestroyed: false } obj) continue;
            obj.SetActive(string.Equals(icon.MissionId?.Id, name, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The take-quest click: the briefing closes (so the game runs again and the give's wait can pass), the
    /// quest-giver hears of the take, and the list of objects to find opens when the mission asks for it.
    /// </summary>
    public void StartedQuest()
    {
        IsTakeMission = true;
        if (GetComponentInParent<Window>(includeInactive: true) is { IsDestroyed: false } window && window.Focus)
        {
            window.Focus = false;
            window.OnClose();
        }
        questTake.Raise();
        OpenHideAndSeekWinodw();
    }

    /// <summary>Opens the list of objects to find for every briefing of the current mission that asks for it.</summary>
    public void OpenHideAndSeekWinodw()
    {
        if (hideAndSeekObjectsWindow is null) return;
        string name = MissionName;
        foreach (var data in missionData)
        {
            if (data is not null && data.ShowHideAndSeekWindow && string.Equals(data.ObjectID, name, StringComparison.Ordinal))
                WindowAgregator.SetWindowWithParam(hideAndSeekObjectsWindow, false);
        }
    }
}
