using Hearth;
using Hearth.UI;
using ReviewsManager;
using VantorDev.Localizator;

namespace WhiskerHouse.Samples;

/// <summary>
/// The services sample's rate-us row: its button asks for the review prompt when the plugin says it is ready,
/// and the line under it tells what the prompt reported.
/// </summary>
public sealed class ServicesSampleReviews : Behaviour
{
    public UiText? state;

    protected override void OnCreate()
    {
        RateUs.ReviewsWillAppear += Appeared;
        RateUs.ReviewsDidDisappear += Closed;
        RateUs.ReviewsError += Failed;
    }

    protected override void OnDestroy()
    {
        RateUs.ReviewsWillAppear -= Appeared;
        RateUs.ReviewsDidDisappear -= Closed;
        RateUs.ReviewsError -= Failed;
    }

    public void AskForReview()
    {
        if (!RateUs.IsReviewReadyToShow())
        {
            Report("review prompt not ready", Localizator.GetString("rate_us_not_ready"));
            return;
        }
        RateUs.ShowReview();
    }

    private void Appeared() => Report("review prompt appeared", Localizator.GetString("rate_us_ready"));

    private void Closed() => Report("review prompt closed", "");

    private void Failed() => Report("review prompt failed", "reviewsError");

    private void Report(string line, string shown)
    {
        Log.Info("Services sample: " + line);
        if (state != null) state.Text = shown;
    }
}
