using System.Text.Json;

namespace VantorDev.Chimebell;

/// <summary>Writes the push service's records as JSON, public field by public field.</summary>
public static class ChimebellJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);
}
