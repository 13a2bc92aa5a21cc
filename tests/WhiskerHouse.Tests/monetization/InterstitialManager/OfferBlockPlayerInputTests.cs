/*
 * Tests the component that keeps four input maps off while an offer window is shown. The
 * constructor installs the input system and disables the four maps, so each case starts from the
 * same state. A case switches some maps on, shows the offer, switches more on under it, and hides
 * the offer; MapsOn reports the result as text at each stage.
 */
using Hearth;
using Hearth.Input;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse.Tests.Monetization.InterstitialManager;

/// <summary>The offer window's input block: the four window maps off while it shows, and afterwards only those that were on.</summary>
public sealed class OfferBlockPlayerInputTests : EngineTest
{
    private readonly GameplayControls controls;

    public OfferBlockPlayerInputTests()
    {
        InputSystem.Install(Engine);
        controls = InputManager.Instance.GetInput<GameplayControls>();
        controls.ResultWindow.Disable();
        controls.Pause.Disable();
        controls.SwitchCat.Disable();
        controls.SelectLocation.Disable();
    }

    /// <summary>
    /// Lists the maps in a fixed order, which the expected text must follow as well.
    /// </summary>
    private string MapsOn() => string.Join(",", new (string Name, bool On)[]
    {
        ("result", controls.ResultWindow.enabled), ("pause", controls.Pause.enabled),
        ("switchcat", controls.SwitchCat.enabled), ("location", controls.SelectLocation.enabled),
    }.Where(m => m.On).Select(m => m.Name));

    /// <summary>
    /// For the last row, result and pause are on before and switchcat is switched on underneath, so
    /// hiding the offer must give back result,pause,switchcat and leave location off.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("pause", "")]
    [InlineData("switchcat", "")]
    [InlineData("", "location")]
    [InlineData("result,pause", "switchcat")]
    public void Gives_back_only_the_maps_that_were_on_before_or_were_switched_on_under_it(string onBefore, string onUnder)
    {
        Switch(onBefore);
        var offer = new SceneObject("Offer");
        offer.AddComponent<OfferBlockPlayerInput>();
        Step();
        Assert.Equal("", MapsOn());

        Switch(onUnder);          // a screen of a scene loaded under the window starts
        // The block has to act again on this step: a map switched on under the window goes off,
        // but is remembered for later.
        Step();
        Assert.Equal("", MapsOn());

        offer.SetActive(false);
        // Filtering the fixed name list puts the result in MapsOn's order; the empty pieces left
        // by splitting match no name.
        var expected = string.Join(",", new[] { "result", "pause", "switchcat", "location" }
            .Where(m => (onBefore + "," + onUnder).Split(',').Contains(m)));
        Assert.Equal(expected, MapsOn());
    }

    private void Switch(string maps)
    {
        foreach (var map in maps.Split(',', StringSplitOptions.RemoveEmptyEntries))
            switch (map)
            {
                case "result": controls.ResultWindow.Enable(); break;
                case "pause": controls.Pause.Enable(); break;
                case "switchcat": controls.SwitchCat.Enable(); break;
                // Takes "location" and any name without its own case, so a new map name needs a
                // case above.
                default: controls.SelectLocation.Enable(); break;
            }
    }
}
