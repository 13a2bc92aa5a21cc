using Hearth;

/// <summary>A marker that sits beside the fake-store controller.</summary>
public class InAppButtonsChecker : Behaviour
{
}
