using Hearth;

namespace RoroZiz.Store;

/// <summary>Hides its own object when the device is offline as it starts.</summary>
public class OnlineChecker : Behaviour
{
    /// <summary>Runs when the device is offline; the component's own hide step is added when it starts.</summary>
    public Action onConnectionFail = delegate { };

    protected override void OnStart()
    {
        onConnectionFail += Hide;
        InternetChecker.Check(null, onConnectionFail);
    }

    private void Hide() => SceneObject.SetActive(false);
}
