using Hearth;
using Hearth.UI;

namespace Brindlewood.Tutorial;

/// <summary>The image slots a slide's pictures go into.</summary>
public abstract class AbstractImagesView : Behaviour
{
    public abstract IReadOnlyList<Image> Images { get; }
}
