/// <summary>Which provider's configuration version a label shows.</summary>
public enum ProviderType
{
    TibWork = 0,
    Offer = 1,
    Balance = 2,
}
