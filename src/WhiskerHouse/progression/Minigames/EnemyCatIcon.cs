using Hearth;
using Hearth.UI;

/// <summary>The enemy's portrait beside its bar: one picture per level of the ladder.</summary>
public class EnemyCatIcon : Behaviour
{
    public UiSprite[] catIcons = [];

    /// <summary>Shows the level's picture; a level without one leaves the picture as it is.</summary>
    public void setIcon(int index)
    {
        if (index < 0 || index >= catIcons.Length) return;
        if (GetComponent<Image>() is { } image) image.Sprite = catIcons[index];
    }
}
