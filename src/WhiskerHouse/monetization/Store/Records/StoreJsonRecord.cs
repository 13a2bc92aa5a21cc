using System.Globalization;

namespace RoroZiz.Store;

/// <summary>
/// A record exchanged with the purchase plugin as JSON. Written compact, base-class fields first, then the
/// class's own in declaration order, an absent text as "". Read one member at a time: a missing member keeps the
/// field's default ("" for texts, 0 and false), a nested record is always present after reading.
/// </summary>
public abstract class StoreJsonRecord
{
    /// <summary>Writes this record's fields into the object, base fields first.</summary>
    protected internal abstract void WriteFields(JsonTree obj);

    /// <summary>Reads this record's fields from the object, base fields first.</summary>
    protected internal abstract void ReadFields(JsonTree obj);

    public JsonTree ToTree()
    {
        var obj = JsonTree.NewObject();
        WriteFields(obj);
        return obj;
    }

    public string ToJson() => ToTree().ToString();

    /// <summary>Reads one record; throws <see cref="FormatException"/> when the text is not a JSON object.</summary>
    public static T FromJson<T>(string? text) where T : StoreJsonRecord, new()
    {
        var tree = JsonTree.Parse(text);
        if (!tree.IsObject) throw new FormatException($"The text is not a {typeof(T).Name} record: {tree.Kind}.");
        return FromTree<T>(tree);
    }

    public static T FromTree<T>(JsonTree tree) where T : StoreJsonRecord, new()
    {
        var record = new T();
        if (tree.IsObject) record.ReadFields(tree);
        return record;
    }

    /// <summary>Every element of the top-level array as a new record, in order; elements that are not objects are skipped.</summary>
    public static List<T> ParseArray<T>(string? text) where T : StoreJsonRecord, new()
    {
        var tree = JsonTree.Parse(text);
        if (!tree.IsArray) throw new FormatException($"The text is not a list of {typeof(T).Name}: {tree.Kind}.");
        var list = new List<T>(tree.Count);
        foreach (var element in tree.Children)
            if (element.IsObject) list.Add(FromTree<T>(element));
        return list;
    }

    protected static string Text(JsonTree obj, string key) => obj[key] is { IsString: true } n ? n.Value : "";

    protected static int Int(JsonTree obj, string key) => obj[key].IsNumber ? obj[key].AsInt : 0;

    protected static bool Bool(JsonTree obj, string key) => obj[key].Kind == JsonTreeKind.Boolean && obj[key].AsBool;

    protected static void Put(JsonTree obj, string key, string? value) => obj[key] = JsonTree.FromString(value ?? "");

    protected static void Put(JsonTree obj, string key, int value) => obj[key] = JsonTree.FromNumber(value);

    protected static void Put(JsonTree obj, string key, bool value) => obj[key] = JsonTree.FromBool(value);

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
