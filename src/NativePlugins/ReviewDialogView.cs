using System.Numerics;
using Hearth;
using Hearth.UI;
using static NativePlugins.StandInDialogLook;

namespace NativePlugins;

/// <summary>Builds the review prompt: a shade that takes every click, the panel, its question, five stars and "Not now".</summary>
public static class ReviewDialogView
{
    /// <summary>Above the game's canvases, below the consent dialog.</summary>
    public const int SortOrder = 29400;
    public const float StarStep = 130f;
    public const string NotNowButtonName = "NotNow";

    private static readonly Color Gold = new(1f, 0.75f, 0.2f);

    public static void Build(ReviewDialog dialog)
    {
        var panel = Shell(dialog.SceneObject, SortOrder, new Vector2(900, 480), new Color(0.05f, 0.04f, 0.08f, 0.66f), new Color(0.97f, 0.98f, 1f)).SceneObject;
        Text(panel, "Title", "Enjoying Whisker House?", 48, new Vector2(0, 160), new Vector2(820, 70), Ink).Bold = true;
        Text(panel, "Hint", "Tap a star to rate the game.", 30, new Vector2(0, 95), new Vector2(820, 50), new Color(0.35f, 0.35f, 0.42f));
        for (int i = 1; i <= 5; i++)
        {
            int stars = i;
            var star = Button(panel, "Star" + i, "", new Vector2((i - 3) * StarStep, -10), new Vector2(110, 110), 20, Gold, Color.White);
            var image = star.SceneObject.GetComponent<Image>()!;
            image.Sprite = SpriteShapes.Star;
            image.Type = ImageType.Simple;
            star.OnClick.AddListener(() => dialog.Rate(stars));
        }
        Button(panel, NotNowButtonName, "Not now", new Vector2(0, -160), new Vector2(300, 76), 30, new Color(0.52f, 0.53f, 0.60f), Color.White)
            .OnClick.AddListener(dialog.NotNow);
    }
}
