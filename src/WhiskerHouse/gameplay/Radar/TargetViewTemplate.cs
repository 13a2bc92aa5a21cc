using Hearth;

namespace RadarComponents;

/// <summary>A marker template: builds one marker and names the marker type its container shows.</summary>
public sealed class TargetViewTemplate : ObjectTemplate
{
    public TargetViewTemplate(string name, string idIconTarget, Func<SceneObject> build) : base(name, build) =>
        IDIconTarget = idIconTarget;

    public string IDIconTarget { get; }
}
