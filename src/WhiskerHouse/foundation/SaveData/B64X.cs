using System.Text;

namespace VantorDev.SaveData;

/// <summary>
/// The save-data layer's byte scrambler: each byte is combined by exclusive-or with the key byte at the same
/// position modulo the key length, so scrambling twice restores the input. It hides, it does not protect.
/// </summary>
public static class B64X
{
    /// <summary>A per-run key: text scrambled with it can be read back only within the same run.</summary>
    public static byte[] Key = Guid.NewGuid().ToByteArray();

    public static string Encode(string value) => Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(value), Key));

    public static string Decode(string value) => Encoding.UTF8.GetString(Encode(Convert.FromBase64String(value), Key));

    public static string Encrypt(string value, string key) =>
        Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(value), Encoding.UTF8.GetBytes(key)));

    /// <summary>Reverses <see cref="Encrypt"/>; throws <see cref="FormatException"/> on text that is not Base64.</summary>
    public static string Decrypt(string value, string key) =>
        Encoding.UTF8.GetString(Encode(Convert.FromBase64String(value), Encoding.UTF8.GetBytes(key)));

    /// <summary>Scrambles the bytes in place and returns the same array; an empty key leaves them as they are.</summary>
    public static byte[] Encode(byte[] bytes, byte[] key)
    {
        if (key.Length == 0) return bytes;
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= key[i % key.Length];
        return bytes;
    }
}
