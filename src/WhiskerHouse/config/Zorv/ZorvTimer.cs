using System.Collections;
using Hearth;

/// <summary>Shows its objects after the configured number of seconds of real time.</summary>
public class ZorvTimer : ZorvBaseBehaviour
{
    public SceneObject?[] obj = [];

    /// <summary>The wait started last; an earlier one keeps running.</summary>
    public Routine? coroutine;

    public override void SetValue(string key)
    {
        int seconds = ZorvParseData.GetElementData(key, ZorvParseData.PROVIDER).AsInt;
        coroutine = StartRoutine(ShowAfter(seconds));
    }

    private IEnumerator ShowAfter(int seconds)
    {
        yield return new WaitRealSeconds(seconds);
        SetAllActive(obj, true);
    }
}
