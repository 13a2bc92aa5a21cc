using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>The level select's frame picture, which takes its in-game look when the select is shown in a level.</summary>
public class ChangeOnStart : Behaviour
{
    private const float InGameBottomDrop = 90f;

    public Panel? scrollView;
    public SceneObject? ProgressBar;
    public SceneObject? Percents;
    public SceneObject? Cross;
    public SceneObject? Play;
    public UiSprite? startWindow;
    public UiSprite? gameWindow;

    /// <summary>The in-game look: the scroll view reaches 90 lower, the progress, percents and close show, play hides.</summary>
    public void InGame()
    {
        if (scrollView is not null)
        {
            // Only the bottom edge moves: the height grows by the drop and the centre follows half of it (by the pivot).
            var rect = scrollView.Rect;
            rect.SizeDelta += new System.Numerics.Vector2(0, InGameBottomDrop);
            rect.AnchoredPosition -= new System.Numerics.Vector2(0, InGameBottomDrop * (1f - rect.Pivot.Y));
        }
        ProgressBar?.SetActive(true);
        Percents?.SetActive(true);
        Cross?.SetActive(true);
        var texture = GetComponent<TextureWidget>();
        if (texture is not null) texture.Texture = gameWindow;
        Play?.SetActive(false);
    }
}
