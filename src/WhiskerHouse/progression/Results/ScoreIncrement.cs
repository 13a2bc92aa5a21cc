using Hearth;

/// <summary>
/// Pays the reward of each mission handed in at one of its quest-givers into a currency, at the hand-in itself,
/// before the result window opens, so the window shows what was paid. It is the one payer of mission rewards.
/// </summary>
public class ScoreIncrement : Behaviour
{
    public Npc[] npcs = [];
    public CurrencyData? currencyData;
    public int currentReward;

    private Action<string, int>? rewardHandler;

    /// <summary>The reward of the last paid hand-in; 0 until the first.</summary>
    public int CurrentReward => currentReward;

    protected override void OnCreate() => Subscribe();

    protected override void OnDestroy() => Unsubscribe();

    public void Subscribe()
    {
        rewardHandler ??= AddReward;
        foreach (var npc in npcs)
            if (HearthObject.Exists(npc)) npc.OnTakeDoneQuest += rewardHandler;
    }

    public void Unsubscribe()
    {
        if (rewardHandler is null) return;
        foreach (var npc in npcs)
            if (HearthObject.Exists(npc)) npc.OnTakeDoneQuest -= rewardHandler;
    }

    public void AddReward(string catID, int missionNumber)
    {
        Npc? giver = null;
        foreach (var npc in npcs)
        {
            if (HearthObject.Exists(npc) && string.Equals(npc.catID, catID, StringComparison.Ordinal))
            {
                giver = npc;
                break;
            }
        }
        if (giver is null)
        {
            Log.Error($"ScoreIncrement: no quest-giver with the catID '{catID}' pays here; nothing is paid.");
            return;
        }
        if (missionNumber < 0 || missionNumber >= giver.mission.Length || giver.mission[missionNumber] is not { } record)
        {
            Log.Error($"ScoreIncrement: '{catID}' has no mission at index {missionNumber}; nothing is paid.");
            return;
        }
        if (currencyData is null)
        {
            Log.Error("ScoreIncrement: no currency is set to pay the reward into.");
            return;
        }
        currentReward = record.Reward;
        currencyData.Currency = CurrencyWallet.SaturatingAdd(currencyData.Currency, record.Reward);
        Log.Info($"ScoreIncrement: '{record.Name}' of '{catID}' paid {record.Reward}.");
    }
}
