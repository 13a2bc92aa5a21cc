/// <summary>Shows exactly the entries whose key equals the configured text (letter case ignored) and hides the others.</summary>
public class ZorvEnableObject : ZorvBaseBehaviour
{
    public ObjectKey[] objectKeys = [new() { Key = "Cross" }, new() { Key = "text" }];

    public override void SetValue(string key)
    {
        string value = ZorvParseData.GetElement(key, ZorvParseData.PROVIDER);
        foreach (var entry in objectKeys)
            if (entry.obj) entry.obj!.SetActive(string.Equals(entry.Key, value, StringComparison.InvariantCultureIgnoreCase));
    }
}
