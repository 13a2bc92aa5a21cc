/*
 * Wraps Preferences so that each setter is followed by Save, while getters pass straight through
 * with a default for absent keys. Types the store lacks are built from those it has: a bool
 * becomes an int, and vectors and quaternions become one float per component under suffixed keys.
 */
using System.Numerics;
using Hearth;

/// <summary>Typed access to the platform preferences; every write saves at once.</summary>
public static class PlayerPrefsHelper
{
    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Preferences.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    /// <summary>True when the stored integer is not 0; an absent key reads as false.</summary>
    public static bool GetBool(string key) => Preferences.GetInt(key, 0) != 0;

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    public static void SetFloat(string key, float value)
    {
        Preferences.SetFloat(key, value);
        Preferences.Save();
    }

    public static void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    /// <summary>
    /// Stores 1 or 0, which GetBool reads back by testing for non-zero; SetInt does the saving.
    /// </summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void DeleteKey(string key)
    {
        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    public static void DeleteAll()
    {
        Preferences.DeleteAll();
        Preferences.Save();
    }

    public static Vector3 GetVector3(string key) => GetVector3(key, Vector3.Zero);

    /// <summary>Three floats under key + ".x", ".y", ".z"; each falls back to the default's component.</summary>
    public static Vector3 GetVector3(string key, Vector3 defaultValue) => new(
        Preferences.GetFloat(key + ".x", defaultValue.X),
        Preferences.GetFloat(key + ".y", defaultValue.Y),
        Preferences.GetFloat(key + ".z", defaultValue.Z));

    /// <summary>
    /// Writes only the suffixed entries: for key "pos" these are "pos.x", "pos.y" and "pos.z".
    /// HasKey and DeleteKey therefore need the suffixed names, not "pos". One Save covers all
    /// three.
    /// </summary>
    public static void SetVector3(string key, Vector3 value)
    {
        Preferences.SetFloat(key + ".x", value.X);
        Preferences.SetFloat(key + ".y", value.Y);
        Preferences.SetFloat(key + ".z", value.Z);
        Preferences.Save();
    }

    /// <summary>
    /// With nothing stored this gives the identity (0, 0, 0, 1), meaning no rotation.
    /// </summary>
    public static Quaternion GetQuaternion(string key) => GetQuaternion(key, Quaternion.Identity);

    /// <summary>
    /// Components fall back separately, so a vector (1, 2, 3) stored under the same key reads with
    /// identity as default as (1, 2, 3, 1).
    /// </summary>
    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) => new(
        Preferences.GetFloat(key + ".x", defaultValue.X),
        Preferences.GetFloat(key + ".y", defaultValue.Y),
        Preferences.GetFloat(key + ".z", defaultValue.Z),
        Preferences.GetFloat(key + ".w", defaultValue.W));

    /// <summary>
    /// Shares the x, y and z entries with SetVector3, so a vector and a quaternion need different
    /// keys.
    /// </summary>
    public static void SetQuaternion(string key, Quaternion value)
    {
        Preferences.SetFloat(key + ".x", value.X);
        Preferences.SetFloat(key + ".y", value.Y);
        Preferences.SetFloat(key + ".z", value.Z);
        Preferences.SetFloat(key + ".w", value.W);
        Preferences.Save();
    }
}
