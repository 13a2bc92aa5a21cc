using Hearth;

/// <summary>Every time the dog catches the cat the player loses <see cref="subtractPointsValue"/> of the currency, never going below 0.</summary>
public class DogCatchPenalty : Behaviour
{
    public DogPerciptionDistance? dogPerciptionDistance;
    public CurrencyData? currencyData;
    public int subtractPointsValue = 20;

    private Action? caught;

    protected override void OnCreate()
    {
        caught = Caught;
        if (dogPerciptionDistance is not null) dogPerciptionDistance.OnTargetClose += caught;
    }

    protected override void OnDestroy()
    {
        if (dogPerciptionDistance is not null) dogPerciptionDistance.OnTargetClose -= caught;
    }

    // The close event also marks the dog reaching its fear point or its bed; only a caught cat costs.
    private void Caught()
    {
        if (currencyData is null || dogPerciptionDistance is null) return;
        var cat = catSpawner.PlayerTransform;
        if (cat is null || dogPerciptionDistance.target != cat) return;
        int before = currencyData.Currency;
        currencyData.Currency = (int)Math.Clamp((long)before - subtractPointsValue, 0, int.MaxValue);
        // What was really taken (a balance below the penalty loses only what it held), so the fish can be accounted.
        Log.Info($"Dog: caught the cat, {before - currencyData.Currency} {currencyData.id} taken, {currencyData.Currency} left.");
    }
}
