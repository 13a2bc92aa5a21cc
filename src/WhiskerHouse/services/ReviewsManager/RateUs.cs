using Hearth;
using TibLogging;

namespace ReviewsManager;

/// <summary>
/// The rate-us module: asks the native reviews plugin whether its review prompt is ready and shows it, and
/// raises the prompt's events. The first component lives for the run under the name "ReviewsManager"; a later
/// copy removes its object. A plugin that cannot be reached is logged and leaves the module quiet.
/// </summary>
public class RateUs : Behaviour
{
    public const string ObjectName = "ReviewsManager";
    public const string HandlerName = "onReviewsManagerHandler";
    public const string WillAppear = "reviewsWillAppear";
    public const string DidDisappear = "reviewsDidDisappear";
    public const string Error = "reviewsError";

    public static bool DebugMode = true;
    public static TibLogger tibLogger = TibLogger.GetInstance("Reviews Manager: ");
    public static RateUs? Instance;
    public static string currentObjectName = "";

    public static event Action ReviewsWillAppear = delegate { };
    public static event Action ReviewsDidDisappear = delegate { };
    public static event Action ReviewsError = delegate { };

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossScenes();
        SceneObject.Name = ObjectName;
        currentObjectName = ObjectName;
        // Without the engine's player class or the plugin's class the prompt cannot be asked for; the scene goes on.
        try { NativeBridge.Activate(currentObjectName, HandlerName); }
        catch (Exception e) { Log.Error($"Reviews Manager: the reviews plugin could not be reached ({e.Message}); the review prompt stays off."); }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static bool IsReviewReadyToShow() => NativeBridge.IsReviewReadyToShow();

    public static void ShowReview() => NativeBridge.ShowReview();

    /// <summary>The plugin's messages; unknown names are ignored.</summary>
    public static void onReviewsManagerHandler(string eventName, string messageData)
    {
        switch (eventName)
        {
            case WillAppear:
                if (DebugMode) tibLogger.Log("Window rate us appeared");
                ReviewsWillAppear();
                break;
            case DidDisappear:
                if (DebugMode) tibLogger.Log("Window rate us closed");
                ReviewsDidDisappear();
                break;
            case Error:
                if (DebugMode) tibLogger.Log("Error showing window rates us");
                ReviewsError();
                break;
        }
    }

    internal static void ResetForTests()
    {
        DebugMode = true;
        Instance = null;
        currentObjectName = "";
        ReviewsWillAppear = delegate { };
        ReviewsDidDisappear = delegate { };
        ReviewsError = delegate { };
        NativeBridge.ResetForTests();
    }
}
