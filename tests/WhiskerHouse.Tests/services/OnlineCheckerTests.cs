/*
 * Checks that OnlineChecker hides its object and raises onConnectionFail once in the first step
 * when offline, and does neither when online.
 */
using Hearth;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Services;

public sealed class OnlineCheckerTests : EngineTest
{
    [Theory]
    [InlineData(NetworkReachability.NotReachable, false, 1)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true, 0)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true, 0)]
    public void An_offline_device_hides_the_object_as_soon_as_it_starts(NetworkReachability reachability, bool active, int failures)
    {
        Engine.Application.ReachabilityOverride = reachability;
        int called = 0;
        var banner = new SceneObject("OfferBanner");
        // Subscribed while the component is being added, because the failure is raised as soon as
        // it starts.
        banner.AddComponent<OnlineChecker>(c => c.onConnectionFail += () => called++);

        Step();

        Assert.Equal(active, banner.ActiveSelf);
        Assert.Equal(failures, called);
    }
}
