using Hearth;
using Hearth.Input;

/// <summary>A one-time hint that hides itself when it starts.</summary>
public class oneTimeTutor : Behaviour
{
    public string key = "";
    public Key keyKode;
    public int timeShow = 5;

    protected override void OnStart() => SceneObject.SetActive(false);
}
