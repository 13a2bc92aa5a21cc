using Hearth;

namespace Brindlewood.Analytics;

/// <summary>Runs its setters 0.1 s of real time after the dog catches the cat (the scene's first dog, found at creation).</summary>
public class OnDogFightAnalyticsPlace : AbstractAnalyticsPlace
{
    public float delayBeforeSetParameters = 0.1f;

    private DogPerciptionDistance? dog;

    protected override void OnCreate()
    {
        dog = SceneObject.FindFirst<DogPerciptionDistance>();
        if (dog != null) dog.OnTargetClose += OnCatch;
    }

    protected override void OnDestroy()
    {
        if (dog != null) dog.OnTargetClose -= OnCatch;
    }

    private void OnCatch() => SetParameterAfter(delayBeforeSetParameters, realTime: true);
}
