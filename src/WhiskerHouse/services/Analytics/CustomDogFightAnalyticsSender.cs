using Hearth;
using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Sends its event (0.15 s later by default) when the dog catches the cat (the scene's first dog, found at creation).</summary>
public class CustomDogFightAnalyticsSender : CustomAnalyticsSender
{
    private DogPerciptionDistance? dog;

    protected override void OnCreate()
    {
        dog = SceneObject.FindFirst<DogPerciptionDistance>();
        if (dog != null) dog.OnTargetClose += CustomSend;
    }

    protected override void OnDestroy()
    {
        if (dog != null) dog.OnTargetClose -= CustomSend;
    }
}
