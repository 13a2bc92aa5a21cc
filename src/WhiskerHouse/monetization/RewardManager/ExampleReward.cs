/*
 * Keeps a running total that grows by addReward each time the base class reports success, and
 * writes it to the text on the same object.
 */
using System.Globalization;
using Hearth.UI;

namespace RoroZiz.RewardManager;

/// <summary>A sample reward that adds to its own counter and shows it.</summary>
public class ExampleReward : AbstractReward
{
    public int addReward;
    public UiText? rewardText;
    public int currentReward;

    protected override void OnStart()
    {
        rewardText = GetComponent<UiText>();
        // Fail only redraws the unchanged total, so it also serves as the first display.
        Fail();
    }

    public override void Success()
    {
        currentReward += addReward;
        ShowAmount(currentReward);
    }

    public override void Fail() => ShowAmount(currentReward);

    private void ShowAmount(int amount)
    {
        if (rewardText != null) rewardText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
