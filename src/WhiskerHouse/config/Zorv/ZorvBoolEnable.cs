using Hearth;

/// <summary>Shows its objects when the configured value reads true, hides them otherwise.</summary>
public class ZorvBoolEnable : ZorvBaseBehaviour
{
    public SceneObject?[] obj = [];

    public override void SetValue(string key) => SetAllActive(obj, ZorvParseData.GetElementData(key, ZorvParseData.PROVIDER).AsBool);
}
