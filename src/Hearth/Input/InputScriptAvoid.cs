using System.Numerics;
using System.Text.Json;

namespace Hearth.Input;

/// <summary>
/// What a "walkTo" step keeps away from: the nearest active object of a name, run from once it comes within
/// <see cref="Near"/> until it is <see cref="Far"/> away, inside an optional area of the ground ([x0, z0, x1, z1]);
/// and the log line that ends the walk (the walker waits at its target until then).
/// </summary>
internal sealed record InputScriptAvoid(string Name, float Near, float Far, Vector4? Area, string UntilLog)
{
    public bool Inside(Vector3 p) =>
        Area is not { } a || (p.X >= MathF.Min(a.X, a.Z) && p.X <= MathF.Max(a.X, a.Z) && p.Z >= MathF.Min(a.Y, a.W) && p.Z <= MathF.Max(a.Y, a.W));

    /// <summary>The step's keep-away settings, or null when it has none.</summary>
    public static InputScriptAvoid? Read(JsonElement step)
    {
        string name = "";
        if (step.TryGetProperty("avoid", out var avoid))
        {
            if (avoid.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(avoid.GetString())) throw new InputScriptException("\"avoid\" needs an object's name");
            name = avoid.GetString()!;
        }
        string until = "";
        if (step.TryGetProperty("untilLog", out var line))
        {
            if (line.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(line.GetString())) throw new InputScriptException("\"untilLog\" needs the text of a log line");
            until = line.GetString()!;
        }
        if (name.Length == 0 && until.Length == 0)
        {
            if (step.TryGetProperty("near", out _) || step.TryGetProperty("far", out _) || step.TryGetProperty("area", out _))
                throw new InputScriptException("\"near\", \"far\" and \"area\" go with \"avoid\"");
            return null;
        }
        float near = Distance(step, "near", 2f);
        float far = Distance(step, "far", near * 2f);
        if (far <= near) throw new InputScriptException("\"far\" must be more than \"near\"");
        Vector4? area = null;
        if (step.TryGetProperty("area", out var a))
        {
            if (a.ValueKind != JsonValueKind.Array || a.GetArrayLength() != 4 || a.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
                throw new InputScriptException("\"area\" needs [x0, z0, x1, z1]");
            area = new Vector4(a[0].GetSingle(), a[1].GetSingle(), a[2].GetSingle(), a[3].GetSingle());
        }
        return new InputScriptAvoid(name, near, far, area, until);
    }

    private static float Distance(JsonElement step, string key, float fallback)
    {
        if (!step.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float d) || d <= 0f || !float.IsFinite(d))
            throw new InputScriptException($"\"{key}\" needs a distance above 0");
        return d;
    }
}
