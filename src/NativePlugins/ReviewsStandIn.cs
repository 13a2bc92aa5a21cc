using Hearth;

namespace NativePlugins;

/// <summary>
/// Desktop stand-in for the reviews plugin (com.orvo.vantorreviewsmanager.VantorReviewsManager). Its prompt is
/// ready once the game registered its callback object, unless the player has rated the game (kept in the data
/// folder). "showReview" opens the prompt in the game window with "reviewsWillAppear" and sends
/// "reviewsDidDisappear" when it closes; its settings file can make it send "reviewsError" instead.
/// </summary>
public sealed class ReviewsStandIn : StandInPlugin
{
    public const string JavaClassName = "com.orvo.vantorreviewsmanager.VantorReviewsManager";

    private readonly Func<string> dataDirectory;
    private ReviewRecord? record;
    private ReviewDialog? dialog;

    public ReviewsStandIn(Func<string> dataDirectory, bool debug = false) : base(JavaClassName, "VantorReviewsManager", debug)
    {
        this.dataDirectory = dataDirectory ?? throw new ArgumentNullException(nameof(dataDirectory));
        AcceptDelegateWithActivity();
        Function("isReviewReadyToShow", () => IsActivated && !Record.Rated);
        Method("showReview", Show);
    }

    /// <summary>The prompt on screen, if any.</summary>
    public ReviewDialog? OpenDialog => dialog != null && dialog.IsOpen ? dialog : null;

    private ReviewRecord Record => record ??= ReviewRecord.Open(dataDirectory());

    private void Show()
    {
        if (Record.AnswersWithError)
        {
            Send("reviewsError", "");
            return;
        }
        if (OpenDialog != null) return;
        dialog = ReviewDialog.Open(Rated, () => Send("reviewsDidDisappear", ""));
        Send("reviewsWillAppear", "");
    }

    private void Rated(int stars)
    {
        Record.Rate(stars);
        if (Debug) Log.Info($"[{ShortName} stand-in] rated {stars} of 5");
        Send("reviewsDidDisappear", "");
    }
}
