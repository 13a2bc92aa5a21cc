using Hearth;

namespace VantorDev.DailyBonusManager;

/// <summary>Asks its bonus item for the bonus; whether it is granted is the handler's decision.</summary>
public abstract class AbstractBonusGetter : Behaviour
{
    public AbstractBonusItem? bonusItem;

    public void GetBonus()
    {
        if (bonusItem == null)
        {
            Log.Error($"Bonus getter '{Name}' has no bonus item; nothing is asked for.");
            return;
        }
        bonusItem.RequestToGetBonus();
    }
}
