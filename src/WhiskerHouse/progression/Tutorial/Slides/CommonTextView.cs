/*
 * Hands its text field to the slide views that write it.
 */
using Hearth.UI;

namespace Brindlewood.Tutorial;

public class CommonTextView : AbstractTextView
{
    public UiText? text;
    public override UiText? Text => text;
}
