using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>
/// Picks, in its first frame, the reference resolution whose aspect is nearest the screen's (ties keep the
/// earlier entry) and gives it to every listed canvas scaler.
/// </summary>
public class CustomCanvasScaler : Behaviour
{
    public CanvasScaler[] canvases = [];
    /// <summary>Kept for scene data; there is no edit mode here, so it changes nothing.</summary>
    public bool applyInEditMode;
    public Vector2[] referenceResolutions = [];

    protected override void OnStart() => Apply();

    /// <summary>Sets the best reference resolution on the canvases for the current screen.</summary>
    public void Apply()
    {
        if (canvases.Length == 0) return;
        if (referenceResolutions.Length == 0)
        {
            Log.Error($"CustomCanvasScaler '{SceneObject.Name}' has canvas scalers but no reference resolutions; the canvases keep theirs.");
            return;
        }
        var best = Pick(Screen.Width, Screen.Height, referenceResolutions);
        foreach (var scaler in canvases)
            if (HearthObject.Exists(scaler)) scaler.ReferenceResolution = best;
    }

    /// <summary>The entry whose aspect differs least from the screen's; the earlier entry wins a tie.</summary>
    public static Vector2 Pick(int screenWidth, int screenHeight, IReadOnlyList<Vector2> resolutions)
    {
        float aspect = (float)screenWidth / screenHeight;
        float bestDistance = float.MaxValue;
        var best = resolutions[0];
        foreach (var r in resolutions)
        {
            float d = MathF.Abs(aspect - r.X / r.Y);
            if (d < bestDistance) { bestDistance = d; best = r; }
        }
        return best;
    }
}
