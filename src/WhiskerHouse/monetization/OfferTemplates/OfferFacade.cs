using Hearth;

namespace VantorDev.OfferTemplates;

/// <summary>Lists which price sources of an offer window belong to which in-app item (for whoever builds the window).</summary>
public class OfferFacade : Behaviour
{
    public List<InAppConfiguration> inAppConfigurations = new();
}
