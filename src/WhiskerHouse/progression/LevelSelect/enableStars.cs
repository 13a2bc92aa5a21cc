using Hearth;
using Hearth.UI.Trellis;

/// <summary>A frame's three stars: the earned ones white and opaque, the others gray and a little see-through.</summary>
public class enableStars : Behaviour
{
    public static readonly Color Earned = new(1f, 1f, 1f, 1f);
    public static readonly Color Unearned = new(150 / 255f, 150 / 255f, 150 / 255f, 220 / 255f);

    public TextureWidget? LeftStar;
    public TextureWidget? CenterStar;
    public TextureWidget? RightStar;

    /// <summary>1 to 3 stars earned of three; any other count hides all three.</summary>
    public void EnableStars(int i)
    {
        bool shown = i is >= 1 and <= 3;
        Show(LeftStar, shown, i >= 1);
        Show(CenterStar, shown, i >= 2);
        Show(RightStar, shown, i >= 3);
    }

    private static void Show(TextureWidget? star, bool shown, bool earned)
    {
        if (star is null) return;
        star.SceneObject.SetActive(shown);
        star.Color = earned ? Earned : Unearned;
    }
}
