/*
 * Checks a button that asks for the log console on its sixth press. HiddenButton puts image,
 * button and logger on one object, and the tests press the button and read the console's static
 * flag. One test also runs a live console to see the request carried out.
 */
using Hearth;
using Hearth.UI;
using TibLogging;

namespace WhiskerHouse.Tests.Foundation;

public class ButtonLoggerTests : EngineTest
{
    private (Button button, ButtonLogger logger, Image image) HiddenButton(bool enableImage = false)
    {
        var obj = new SceneObject("Hidden");
        Image image = null!;
        Button button = null!;
        ButtonLogger logger = null!;
        Engine.Batch(() =>
        {
            image = obj.AddComponent<Image>();
            button = obj.AddComponent<Button>();
            logger = obj.AddComponent<ButtonLogger>(l => l.enableImage = enableImage);
        });
        return (button, logger, image);
    }

    [Fact]
    public void Five_taps_do_nothing_and_the_sixth_asks_for_the_console()
    {
        var (button, _, image) = HiddenButton();
        // With enableImage false the image is fully transparent, yet the button still takes
        // presses.
        Assert.Equal(0f, image.Color.A);

        for (int i = 0; i < 5; i++) button.Press();
        Assert.False(TibLoggerConsole.tibLoggerEnable);

        button.Press();
        Assert.True(TibLoggerConsole.tibLoggerEnable);
    }

    [Fact]
    public void Disabling_and_enabling_the_button_restarts_the_count()
    {
        var (button, logger, _) = HiddenButton(enableImage: true);
        for (int i = 0; i < 4; i++) button.Press();

        logger.Enabled = false;
        logger.Enabled = true;
        // Four presses before and five after make nine in all, so the flag stays off only if the
        // count began again at zero.
        for (int i = 0; i < 5; i++) button.Press();

        Assert.False(TibLoggerConsole.tibLoggerEnable);
        button.Press();
        Assert.True(TibLoggerConsole.tibLoggerEnable);
    }

    [Fact]
    public void The_sixth_tap_opens_the_code_field_of_a_running_console()
    {
        var console = new SceneObject("TibLoggerConsole").AddComponent<TibLoggerConsole>();
        var (button, _, _) = HiddenButton();
        for (int i = 0; i < 6; i++) button.Press();

        // Called by hand to carry out the request that the sixth press left behind.
        console.RunOpenRequest();

        Assert.True(console.password);
    }
}
