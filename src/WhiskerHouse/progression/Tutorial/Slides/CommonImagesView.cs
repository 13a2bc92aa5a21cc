/*
 * Exposes an array of image slots as a read-only list for ImagesSwitcher.
 */
using Hearth.UI;

namespace Brindlewood.Tutorial;

public class CommonImagesView : AbstractImagesView
{
    public Image[] images = [];
    public override IReadOnlyList<Image> Images => images;
}
