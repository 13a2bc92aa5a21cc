namespace VantorDev.DailyBonusManager;

/// <summary>Asks for the bonus when its object is shown, when it is hidden, or both.</summary>
public class OnEnableOnDisableGetBonus : AbstractBonusGetter
{
    public bool isTryToGeBonusOnEnable = true;
    public bool isTryToGetBonusOnDisable = true;

    protected override void OnEnable()
    {
        if (isTryToGeBonusOnEnable) GetBonus();
    }

    protected override void OnDisable()
    {
        if (isTryToGetBonusOnDisable) GetBonus();
    }
}
