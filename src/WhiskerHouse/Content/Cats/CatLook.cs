using Hearth;

namespace WhiskerHouse;

/// <summary>One cat's appearance: its name, fur colours, markings and eyes.</summary>
public sealed record CatLook(string Name, Color Fur, Color Marking, CatPattern Pattern, Color Eyes, Color Belly);
