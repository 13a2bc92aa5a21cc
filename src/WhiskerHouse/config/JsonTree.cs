using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// A JSON document as a tree of nodes, with the reading rules the configuration, the plugins' messages and
/// the offers rely on:
/// - a missing key or index reads as a "missing" node, which reads as JSON null and can be indexed further;
/// - a node's text form (<see cref="ToString"/>) is its compact JSON, so strings keep their quotes;
/// - <see cref="AsBool"/> is false for missing, null, objects, arrays, "" and any-case "false", true otherwise.
/// Objects keep their members in document order. Numbers keep the text they were written with.
/// </summary>
public sealed class JsonTree
{
    /// <summary>What every absent key reads as; never modified.</summary>
    public static readonly JsonTree Missing = new(JsonTreeKind.Missing);

    private readonly List<KeyValuePair<string, JsonTree>>? members;
    private readonly Dictionary<string, int>? memberIndex;
    private readonly List<JsonTree>? items;
    private readonly string scalar = "";

    private JsonTree(JsonTreeKind kind, string scalar = "")
    {
        Kind = kind;
        this.scalar = scalar;
        if (kind == JsonTreeKind.Object)
        {
            members = new();
            memberIndex = new(StringComparer.Ordinal);
        }
        else if (kind == JsonTreeKind.Array) items = new();
    }

    public JsonTreeKind Kind { get; }

    public static JsonTree NewObject() => new(JsonTreeKind.Object);
    public static JsonTree NewArray() => new(JsonTreeKind.Array);
    public static JsonTree NewNull() => new(JsonTreeKind.Null);
    public static JsonTree FromString(string value) => new(JsonTreeKind.String, value ?? "");
    public static JsonTree FromBool(bool value) => new(JsonTreeKind.Boolean, value ? "true" : "false");
    public static JsonTree FromNumber(double value) => new(JsonTreeKind.Number, value.ToString("R", CultureInfo.InvariantCulture));
    public static JsonTree FromNumber(long value) => new(JsonTreeKind.Number, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>False only for the missing node.</summary>
    public bool Exists => Kind != JsonTreeKind.Missing;

    /// <summary>True for a missing node and for JSON null.</summary>
    public bool IsNull => Kind is JsonTreeKind.Missing or JsonTreeKind.Null;

    public bool IsObject => Kind == JsonTreeKind.Object;
    public bool IsArray => Kind == JsonTreeKind.Array;
    public bool IsString => Kind == JsonTreeKind.String;
    public bool IsNumber => Kind == JsonTreeKind.Number;

    /// <summary>Members of an object or items of an array; 0 for anything else.</summary>
    public int Count => members?.Count ?? items?.Count ?? 0;

    /// <summary>The member of an object; the missing node when absent or when this is not an object.</summary>
    public JsonTree this[string key]
    {
        get => memberIndex is not null && memberIndex.TryGetValue(key, out int i) ? members![i].Value : Missing;
        set
        {
            if (members is null) throw new InvalidOperationException($"Cannot set member '{key}' on a JSON {Kind}.");
            Set(key, value);
        }
    }

    /// <summary>The item of an array (or the n-th member of an object); the missing node when out of range.</summary>
    public JsonTree this[int index]
    {
        get
        {
            if (items is not null) return index >= 0 && index < items.Count ? items[index] : Missing;
            if (members is not null) return index >= 0 && index < members.Count ? members[index].Value : Missing;
            return Missing;
        }
    }

    /// <summary>Member names of an object, in document order.</summary>
    public IEnumerable<string> Keys
    {
        get
        {
            if (members is null) yield break;
            foreach (var m in members) yield return m.Key;
        }
    }

    /// <summary>Items of an array or member values of an object, in order.</summary>
    public IEnumerable<JsonTree> Children
    {
        get
        {
            if (items is not null) foreach (var i in items) yield return i;
            else if (members is not null) foreach (var m in members) yield return m.Value;
        }
    }

    public void Add(JsonTree item)
    {
        if (items is null) throw new InvalidOperationException($"Cannot add an item to a JSON {Kind}.");
        items.Add(item ?? NewNull());
    }

    public void Add(string key, JsonTree value) => this[key] = value;

    public bool HasKey(string key) => memberIndex?.ContainsKey(key) ?? false;

    public void RemoveAt(int index)
    {
        if (items is not null && index >= 0 && index < items.Count) items.RemoveAt(index);
    }

    public bool Remove(string key)
    {
        if (memberIndex is null || !memberIndex.TryGetValue(key, out int i)) return false;
        members!.RemoveAt(i);
        memberIndex.Clear();
        for (int k = 0; k < members.Count; k++) memberIndex[members[k].Key] = k;
        return true;
    }

    private void Set(string key, JsonTree value)
    {
        value ??= NewNull();
        if (memberIndex!.TryGetValue(key, out int i)) members![i] = new(key, value);
        else
        {
            memberIndex[key] = members!.Count;
            members.Add(new(key, value));
        }
    }

    /// <summary>A string's own text; for every other node its JSON text ("null" when missing).</summary>
    public string Value => Kind == JsonTreeKind.String ? scalar : ToString();

    public bool AsBool => Kind switch
    {
        JsonTreeKind.Number => true,
        JsonTreeKind.Boolean => scalar == "true",
        JsonTreeKind.String => scalar.Length > 0 && !string.Equals(scalar, "false", StringComparison.OrdinalIgnoreCase),
        _ => false,
    };

    /// <summary>A number, or a string holding one (invariant culture); 0 otherwise.</summary>
    public double AsDouble =>
        Kind is JsonTreeKind.Number or JsonTreeKind.String &&
        double.TryParse(scalar, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0d;

    public float AsFloat => (float)AsDouble;

    public int AsInt
    {
        get
        {
            if (Kind is JsonTreeKind.Number or JsonTreeKind.String)
            {
                if (int.TryParse(scalar, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) return i;
                double d = AsDouble;
                if (d >= int.MinValue && d <= int.MaxValue) return (int)d;
            }
            return 0;
        }
    }

    /// <summary>Compact JSON: no blanks, members in order, strings escaped.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        Write(sb);
        return sb.ToString();
    }

    public void Write(StringBuilder sb)
    {
        switch (Kind)
        {
            case JsonTreeKind.Missing:
            case JsonTreeKind.Null: sb.Append("null"); break;
            case JsonTreeKind.Number:
            case JsonTreeKind.Boolean: sb.Append(scalar); break;
            case JsonTreeKind.String: WriteString(sb, scalar); break;
            case JsonTreeKind.Array:
                sb.Append('[');
                for (int i = 0; i < items!.Count; i++)
                {
                    if (i > 0) sb.Append(',');
                    items[i].Write(sb);
                }
                sb.Append(']');
                break;
            case JsonTreeKind.Object:
                sb.Append('{');
                for (int i = 0; i < members!.Count; i++)
                {
                    if (i > 0) sb.Append(',');
                    WriteString(sb, members[i].Key);
                    sb.Append(':');
                    members[i].Value.Write(sb);
                }
                sb.Append('}');
                break;
        }
    }

    /// <summary>Appends a JSON string literal: quotes, backslashes and control characters escaped.</summary>
    public static void WriteString(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    /// <summary>Parses strict JSON; throws <see cref="FormatException"/> when the text is not JSON.</summary>
    public static JsonTree Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new FormatException("The text is empty.");
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 128 });
            return From(doc.RootElement);
        }
        catch (JsonException e)
        {
            throw new FormatException($"The text is not JSON: {e.Message}", e);
        }
    }

    public static bool TryParse(string? text, out JsonTree tree)
    {
        try
        {
            tree = Parse(text);
            return true;
        }
        catch (FormatException)
        {
            tree = Missing;
            return false;
        }
    }

    private static JsonTree From(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var obj = NewObject();
                foreach (var p in e.EnumerateObject()) obj.Set(p.Name, From(p.Value));
                return obj;
            case JsonValueKind.Array:
                var arr = NewArray();
                foreach (var item in e.EnumerateArray()) arr.items!.Add(From(item));
                return arr;
            case JsonValueKind.String: return FromString(e.GetString() ?? "");
            case JsonValueKind.Number: return new JsonTree(JsonTreeKind.Number, e.GetRawText());
            case JsonValueKind.True: return FromBool(true);
            case JsonValueKind.False: return FromBool(false);
            default: return NewNull();
        }
    }
}
