using Hearth;

/// <summary>One integer preference under an asset-set key, with an event on every write.</summary>
public class ProgressDataInt : DataAsset
{
    public event Action<int> onValueChanged = delegate { };

    public string prefsKey = "";

    /// <summary>Reads the stored integer (0 when absent); writing stores, saves and raises the event, also when unchanged.</summary>
    public int Value
    {
        get => Preferences.GetInt(prefsKey, 0);
        set
        {
            PlayerPrefsHelper.SetInt(prefsKey, value);
            onValueChanged(value);
        }
    }
}
