namespace RoroZiz.InterstitialManager;

/// <summary>Switches the mark keys named by the configuration on or off for the run; other keys keep their asset value.</summary>
public static class ZorvMarkParser
{
    public static void InitMark(MarkData? markData, JsonTree keys)
    {
        if (!keys.Exists || markData == null) return;
        foreach (var key in markData.InterstitialKeys)
            if (key != null && keys.HasKey(key.key)) key.isShowing = keys[key.key].AsBool;
    }
}
