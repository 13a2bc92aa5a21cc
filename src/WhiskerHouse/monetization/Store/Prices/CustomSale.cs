namespace RoroZiz.Store;

/// <summary>One step of the coarse sale rule: a discount from <see cref="goalDiscount"/> up to below <see cref="discountMax"/> shows as the goal.</summary>
public sealed record CustomSale(int goalDiscount, int discountMax);
