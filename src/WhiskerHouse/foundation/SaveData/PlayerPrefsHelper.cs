using System.Globalization;
using System.Numerics;
using Hearth;

namespace VantorDev.SaveData;

/// <summary>
/// Preferences whose names and values are stored scrambled with this device's identifier. A value written
/// before scrambling was used is moved to the scrambled form the first time it is read. Vectors and rotations
/// are stored as plain floats, as the global helper does. A stored value that cannot be read back is logged
/// and reads as the default.
/// </summary>
public static class PlayerPrefsHelper
{
    private static string DeviceKey => Hearth.Application.DeviceUniqueIdentifier;

    private static string Name(string key) => B64X.Encrypt(key, DeviceKey);

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (Preferences.HasKey(key)) SetInt(key, MovePlain(key, Preferences.GetInt(key, defaultValue)));
        return Read(key, defaultValue.ToString(CultureInfo.InvariantCulture), defaultValue,
            static t => int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (Preferences.HasKey(key)) SetFloat(key, MovePlain(key, Preferences.GetFloat(key, defaultValue)));
        return Read(key, defaultValue.ToString("R", CultureInfo.InvariantCulture), defaultValue,
            static t => float.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture));
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (Preferences.HasKey(key)) SetString(key, MovePlain(key, Preferences.GetString(key, defaultValue)));
        return Read(key, defaultValue, defaultValue, static t => t);
    }

    public static bool GetBool(string key) => GetInt(key, 0) != 0;

    public static bool HasKey(string key) => Preferences.HasKey(key) || Preferences.HasKey(Name(key));

    public static void SetInt(string key, int value) => Write(key, value.ToString(CultureInfo.InvariantCulture));
    public static void SetFloat(string key, float value) => Write(key, value.ToString("R", CultureInfo.InvariantCulture));
    public static void SetString(string key, string value) => Write(key, value ?? "");
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void DeleteKey(string key)
    {
        Preferences.DeleteKey(key);
        Preferences.DeleteKey(Name(key));
        Preferences.Save();
    }

    public static void DeleteAll() => global::PlayerPrefsHelper.DeleteAll();

    public static Vector3 GetVector3(string key) => global::PlayerPrefsHelper.GetVector3(key);
    public static Vector3 GetVector3(string key, Vector3 defaultValue) => global::PlayerPrefsHelper.GetVector3(key, defaultValue);
    public static void SetVector3(string key, Vector3 value) => global::PlayerPrefsHelper.SetVector3(key, value);
    public static Quaternion GetQuaternion(string key) => global::PlayerPrefsHelper.GetQuaternion(key);
    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) => global::PlayerPrefsHelper.GetQuaternion(key, defaultValue);
    public static void SetQuaternion(string key, Quaternion value) => global::PlayerPrefsHelper.SetQuaternion(key, value);

    // The plain entry is deleted here; the caller writes the value again in scrambled form, which saves.
    private static T MovePlain<T>(string key, T value)
    {
        Preferences.DeleteKey(key);
        return value;
    }

    private static void Write(string key, string text)
    {
        Preferences.SetString(Name(key), B64X.Encrypt(text, DeviceKey));
        Preferences.Save();
    }

    private static T Read<T>(string key, string defaultText, T defaultValue, Func<string, T> parse)
    {
        string stored = Preferences.GetString(Name(key), B64X.Encrypt(defaultText, DeviceKey));
        try
        {
            return parse(B64X.Decrypt(stored, DeviceKey));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Hearth.Log.Error($"Saved value '{key}' cannot be read back ({e.Message}); the default is used.");
            return defaultValue;
        }
    }
}
