using Hearth;
using RoroZiz.Extensions;

/// <summary>A button that quits the application.</summary>
public class QuitButton : AbstractButtonView
{
    public override void OnButtonClicked() => Application.Quit();
}
