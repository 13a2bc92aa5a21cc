using Hearth;

/// <summary>The test store's dialog object; it carries no behaviour of its own.</summary>
public class FakeStoreManager : Behaviour
{
}
