/*
 * Steps through the slides' sprite sets and copies the current one into the view's image slots.
 * The base class connects the switch methods to the element switcher; each moves currentIndex
 * within range, shows the slide, then raises the event.
 */
namespace Brindlewood.Tutorial;

/// <summary>Puts each slide's pictures into the image slots; slots beyond a slide's pictures keep what they had.</summary>
public class ImagesSwitcher : AbstractViewSwitcher
{
    public AbstractImagesView? imagesView;
    public SpritesSlideData? spritesData;
    public int minArrayLength;

    private Action<int> switched = delegate { };
    /// <summary>
    /// The initial empty delegate lets switched be called without a null check when nobody has
    /// subscribed.
    /// </summary>
    public override event Action<int> onSlideNumberSwitch { add => switched += value; remove => switched = (switched - value) ?? delegate { }; }

    private int SlideCount => spritesData?.spritesCollection.Length ?? 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        // currentIndex outlives a disable, so enabling again redraws the slide last reached.
        Show(currentIndex);
    }

    private void Show(int slide)
    {
        if (imagesView is null || spritesData is null || slide < 0 || slide >= SlideCount) return;
        var sprites = spritesData.spritesCollection[slide].sprites;
        var slots = imagesView.Images;
        // The shorter length bounds the loop: with 3 slots and 2 sprites, slots 0 and 1 are
        // written.
        minArrayLength = Math.Min(slots.Count, sprites.Length);
        for (int i = 0; i < minArrayLength; i++)
        {
            if (!slots[i].SceneObject.ActiveInHierarchy) slots[i].SceneObject.SetActive(true);
            slots[i].Sprite = sprites[i];
        }
    }

    public override void SwitchToPreviousSlide()
    {
        if (currentIndex <= 0) return;
        currentIndex--;
        Show(currentIndex);
        switched(currentIndex);
    }

    public override void SwitchToNextSlide()
    {
        if (currentIndex + 1 >= SlideCount) return;
        currentIndex++;
        Show(currentIndex);
        switched(currentIndex);
    }
}
