namespace WhiskerHouse;

/// <summary>Which back end the store starts with: the purchase plugin's, or a test store put first (the --store option).</summary>
public enum TestStoreChoice
{
    None,
    Fake,
    Wsa,
    Apg,
}
