using Brindlewood.Analytics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// A level's dog analytics: "dog.fight" each time the dog catches the cat, with the catches so far this visit and
/// how long the chase lasted. Made after the dog, which its components look up when they are created.
/// </summary>
public static class DogAnalytics
{
    public const string DogFightEvent = "dog.fight";
    public const string FightsWord = "dog.fights";
    public const string ChaseTimeWord = "dog.chaseTime";

    public static SceneObject Add()
    {
        var o = new SceneObject("DogFightAnalytics");
        var fights = o.AddComponent<DogFightCounterAnalyticsSetter>(s => s.key = FightsWord);
        var chase = o.AddComponent<DogFightTimeAnalyticsSetter>(s => s.key = ChaseTimeWord);
        o.AddComponent<OnDogFightAnalyticsPlace>(p => p.analyticsSetters = new() { fights, chase });
        o.AddComponent<CustomDogFightAnalyticsSender>(s =>
        {
            s.eventName = DogFightEvent;
            s.paramKeys = new() { FightsWord, ChaseTimeWord };
        });
        return o;
    }
}
