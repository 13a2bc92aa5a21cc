/// <summary>Which field of the energy record a write changes.</summary>
public enum enListParamsEnergy
{
    CountEnergy = 0,
    LastDateTime = 1,
}
