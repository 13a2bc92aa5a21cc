/// <summary>An entry of a list that only keeps a place (a "coming soon" cat): it can be neither bought nor played.</summary>
public interface IBlank
{
    bool IsBlankEmpty { get; }
}
