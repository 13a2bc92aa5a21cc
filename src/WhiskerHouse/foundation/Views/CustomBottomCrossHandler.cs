using Hearth;

namespace RoroZiz.Extensions;

/// <summary>Runs its authored action when the bottom banner's close cross is clicked.</summary>
public class CustomBottomCrossHandler : AbstractBottomCrossHandler
{
    public Action? CustomEvent;

    protected override void CrossButtonClicked() => CustomEvent?.Invoke();
}
