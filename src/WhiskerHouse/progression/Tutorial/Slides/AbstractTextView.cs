using Hearth;
using Hearth.UI;

namespace Brindlewood.Tutorial;

/// <summary>The text a slide view writes into.</summary>
public abstract class AbstractTextView : Behaviour
{
    public abstract UiText? Text { get; }
}
