namespace VantorDev.DailyBonusManager;

/// <summary>The world-clock service's reply; only <see cref="currentDateTime"/> (a date-time text with its UTC offset) is used.</summary>
public sealed class ServerTime
{
    public string id = "";
    public string currentDateTime = "";
    public string utcOffset = "";
    public bool isDayLightSavingsTime;
    public string dayOfTheWeek = "";
    public string timeZoneName = "";
    public string currentFileTime = "";
    public int ordinalDate;
    public string serviceResponse = "";

    /// <summary>The record of a reply; a reply that is not an object with a text "currentDateTime" is refused.</summary>
    public static ServerTime Parse(string json)
    {
        if (!JsonTree.TryParse(json, out var tree) || !tree.IsObject) throw new FormatException("the reply is not a JSON object");
        var current = tree["currentDateTime"];
        if (!current.IsString) throw new FormatException("the reply has no text \"currentDateTime\"");
        return new ServerTime
        {
            id = Text(tree, "id"),
            currentDateTime = current.Value,
            utcOffset = Text(tree, "utcOffset"),
            isDayLightSavingsTime = tree["isDayLightSavingsTime"].AsBool,
            dayOfTheWeek = Text(tree, "dayOfTheWeek"),
            timeZoneName = Text(tree, "timeZoneName"),
            currentFileTime = Text(tree, "currentFileTime"),
            ordinalDate = tree["ordinalDate"].IsNumber ? tree["ordinalDate"].AsInt : 0,
            serviceResponse = Text(tree, "serviceResponse"),
        };
    }

    private static string Text(JsonTree tree, string key) => tree[key].IsString ? tree[key].Value : "";
}
