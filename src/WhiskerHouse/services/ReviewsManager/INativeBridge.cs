namespace ReviewsManager;

/// <summary>The rate-us module's side towards its native reviews plugin.</summary>
public interface INativeBridge
{
    bool DebugMode { get; set; }

    void Activate(string objectName, string handlerMethodName);

    void ShowReview();

    bool IsReviewReadyToShow();
}
