using System.Globalization;
using Hearth;
using Hearth.UI;

/// <summary>Shows the reward of the last hand-in each time it is shown.</summary>
public class ScoreIncrementView : Behaviour
{
    public UiText? text;
    public ScoreIncrement? scoreIncrement;
    /// <summary>Put before the number (the result window shows "+30").</summary>
    public string prefix = "";

    protected override void OnCreate() => scoreIncrement ??= SceneObject.FindFirst<ScoreIncrement>();

    protected override void OnEnable()
    {
        if (text is null || scoreIncrement is null) return;
        text.Text = prefix + scoreIncrement.CurrentReward.ToString(CultureInfo.InvariantCulture);
    }
}
