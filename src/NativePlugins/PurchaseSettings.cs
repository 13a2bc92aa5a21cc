using System.Text.Json;
using Hearth;

namespace NativePlugins;

/// <summary>
/// How the purchase stand-in answers, from "plugins/vantortibpurchase.settings.json" in the data folder when it
/// exists: {"answer": "dialog" | "success" | "cancel" | "fail N" (N 2 to 9) | "pending" | "silence" | "malformed" |
/// "doubled", "currency": "EUR" | "RUB"}. Without the file the dialog asks, in the currency of the system locale.
/// </summary>
public sealed record PurchaseSettings
{
    public const string FileName = "vantortibpurchase.settings.json";

    public PurchaseAnswer Answer { get; init; } = PurchaseAnswer.Dialog;
    public int FailCode { get; init; } = 6;
    /// <summary>Prices in roubles; null follows the system locale.</summary>
    public bool? Rubles { get; init; }

    public static PurchaseSettings Read(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, "plugins", FileName);
        if (!File.Exists(path)) return new PurchaseSettings();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            var settings = new PurchaseSettings();
            if (root.TryGetProperty("answer", out var answer) && answer.ValueKind == JsonValueKind.String)
                settings = Parse(settings, answer.GetString() ?? "", path);
            if (root.TryGetProperty("currency", out var currency) && currency.ValueKind == JsonValueKind.String)
                settings = settings with { Rubles = string.Equals(currency.GetString(), "RUB", StringComparison.OrdinalIgnoreCase) };
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"[VantorTibPurchase stand-in] settings '{path}' unreadable ({e.Message}); the dialog asks");
            return new PurchaseSettings();
        }
    }

    private static PurchaseSettings Parse(PurchaseSettings settings, string answer, string path)
    {
        string[] parts = answer.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return settings;
        if (parts[0].Equals("fail", StringComparison.OrdinalIgnoreCase))
        {
            int code = parts.Length > 1 && int.TryParse(parts[1], out int n) ? n : settings.FailCode;
            if (code is < 2 or > 9)
            {
                Log.Warning($"[VantorTibPurchase stand-in] fail code {code} in '{path}' is not 2 to 9; 6 is used");
                code = 6;
            }
            return settings with { Answer = PurchaseAnswer.Fail, FailCode = code };
        }
        if (Enum.TryParse<PurchaseAnswer>(parts[0], ignoreCase: true, out var parsed)) return settings with { Answer = parsed };
        Log.Warning($"[VantorTibPurchase stand-in] answer '{answer}' in '{path}' is unknown; the dialog asks");
        return settings;
    }
}
