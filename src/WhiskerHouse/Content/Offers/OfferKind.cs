namespace WhiskerHouse;

/// <summary>What an offer's window sells: a pack at its sale price, the club's terms, or one item.</summary>
public enum OfferKind
{
    Sale,
    Club,
    Single,
}
