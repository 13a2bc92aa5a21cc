using Hearth;

/// <summary>A component some scenes carry; it does nothing.</summary>
public class ScreenLog : Behaviour
{
}
