/*
 * Passes a click on to the linked reward's Show, which itself refuses a reward that is not ready;
 * without a link it logs an error.
 */
using Hearth;
using RoroZiz.Extensions;

namespace RoroZiz.RewardManager;

/// <summary>Shows its reward when clicked.</summary>
public class RewardButton : AbstractButtonView
{
    public const string NoRewardError = "Нет ссылки на дату";

    public AbstractReward? abstractReward;

    public override void OnButtonClicked()
    {
        if (abstractReward == null)
        {
            Log.Error(NoRewardError);
            return;
        }
        abstractReward.Show();
    }
}
