using System.Text.Json;
using Hearth;

namespace VantorDev.SaveData;

/// <summary>
/// Keeps one record as JSON (wrapped in <see cref="DataForGeneric"/>) in the preferences under
/// <see cref="prefsKey"/>, scrambled when <see cref="needEncrypt"/> is set. A stored text that is not a
/// valid record is logged and loads as nothing.
/// </summary>
public class PlayerPrefsRepositoryBase<T> : SaveLoadRepository<T>
{
    private static readonly JsonSerializerOptions fieldMapper = new() { IncludeFields = true };

    public string prefsKey = "";
    public bool needEncrypt;

    /// <summary>The JSON envelope of the record.</summary>
    public class DataForGeneric
    {
        public T? datas;
    }

    public override void Save(T value)
    {
        string json = JsonSerializer.Serialize(new DataForGeneric { datas = value }, fieldMapper);
        if (needEncrypt) PlayerPrefsHelper.SetString(prefsKey, json);
        else Preferences.SetString(prefsKey, json);
    }

    public override bool TryGetSave() =>
        needEncrypt ? Preferences.HasKey(B64X.Encrypt(prefsKey, Hearth.Application.DeviceUniqueIdentifier)) : Preferences.HasKey(prefsKey);

    public override T? Load()
    {
        if (!TryGetSave()) return default;
        string json = needEncrypt ? PlayerPrefsHelper.GetString(prefsKey, "") : Preferences.GetString(prefsKey);
        try
        {
            var envelope = JsonSerializer.Deserialize<DataForGeneric>(json, fieldMapper);
            return envelope is null ? default : envelope.datas;
        }
        catch (JsonException e)
        {
            Hearth.Log.Error($"Saved record '{prefsKey}' is not valid ({e.Message}); nothing is loaded.");
            return default;
        }
    }
}
