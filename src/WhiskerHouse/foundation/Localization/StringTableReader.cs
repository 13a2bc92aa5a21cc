using System.Xml.Linq;
using Hearth;

namespace VantorDev.Localizator;

/// <summary>
/// Reads the string-table XML: body/Languages (element per language with a "tag" attribute) and
/// body/Text with Line elements (attribute "text" is the key, one child per language tag).
/// Lines are read last to first and a text is stored only where none exists yet, so the last line of a
/// key wins within a file and later files only fill what earlier ones left empty.
/// </summary>
internal static class StringTableReader
{
    public static void ReadMain(string xml, Dictionary<string, SystemLanguage> tags, Dictionary<string, Dictionary<SystemLanguage, string>> strings)
    {
        var body = LastBody(xml);
        if (body is null)
        {
            Log.Error("Localizator: <body> tag в loc файле не найден!");
            return;
        }
        var languagesElement = body.Elements("Languages").LastOrDefault();
        if (languagesElement is not null)
        {
            foreach (var lang in languagesElement.Elements())
            {
                string tag = (string?)lang.Attribute("tag") ?? "";
                if (tag.Length == 0) throw new FormatException($"language '{lang.Name.LocalName}' uses the empty tag");
                if (!Localizator.TryParseLanguage(lang.Name.LocalName, out var language))
                    throw new FormatException($"'{lang.Name.LocalName}' is not a language name");
                tags.TryAdd(tag, language);
            }
        }
        tags.TryAdd("", SystemLanguage.English);
        ReadLines(body, tags, strings);
    }

    public static void ReadAddition(string xml, Dictionary<string, SystemLanguage> tags, Dictionary<string, Dictionary<SystemLanguage, string>> strings)
    {
        var body = LastBody(xml);
        if (body is null)
        {
            Log.Error("Localizator: <body> tag в user_loc файле не найден!");
            return;
        }
        ReadLines(body, tags, strings);
    }

    private static XElement? LastBody(string xml) => XDocument.Parse(xml).Descendants("body").LastOrDefault();

    private static void ReadLines(XElement body, Dictionary<string, SystemLanguage> tags, Dictionary<string, Dictionary<SystemLanguage, string>> strings)
    {
        var text = body.Elements("Text").LastOrDefault();
        if (text is null) return;
        var lines = text.Elements("Line").ToList();
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            var line = lines[i];
            string key = (string?)line.Attribute("text") ?? "";
            foreach (var child in line.Elements())
            {
                if (!tags.TryGetValue(child.Name.LocalName, out var language)) continue;
                if (!strings.TryGetValue(key, out var texts)) strings[key] = texts = new Dictionary<SystemLanguage, string>();
                if (texts.ContainsKey(language)) continue;
                string value = child.Value;
                texts[language] = value.Length == 0 ? key : value;
            }
        }
    }
}
