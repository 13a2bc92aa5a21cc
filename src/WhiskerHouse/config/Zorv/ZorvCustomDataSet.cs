/// <summary>Hands the configured value's text to the calls wired to it.</summary>
public class ZorvCustomDataSet : ZorvBaseBehaviour
{
    public SetStringEvent OnSetStringEvent = new();

    public override void SetValue(string key) => OnSetStringEvent.Invoke(ZorvParseData.GetElement(key, ZorvParseData.PROVIDER));
}
