namespace RoroZiz.Store;

/// <summary>Why a store back end could not initialise.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
