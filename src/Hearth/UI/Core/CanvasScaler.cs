using System.Numerics;

namespace Hearth.UI;

/// <summary>Decides the scale of the canvas on its object from the screen size.</summary>
public sealed class CanvasScaler : UiBehaviour
{
    private CanvasScaleMode mode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 referenceResolution = new(1920f, 1080f);
    private float match;
    private float constantScale = 1f;

    public CanvasScaleMode Mode { get => mode; set { mode = value; MarkLayoutDirty(); } }
    public Vector2 ReferenceResolution { get => referenceResolution; set { referenceResolution = value; MarkLayoutDirty(); } }

    /// <summary>0 matches the width, 1 the height, values between blend the two (logarithmically).</summary>
    public float MatchWidthOrHeight { get => match; set { match = Math.Clamp(value, 0f, 1f); MarkLayoutDirty(); } }

    public float ConstantScale { get => constantScale; set { constantScale = value; MarkLayoutDirty(); } }

    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (mode == CanvasScaleMode.ConstantPixelSize || referenceResolution.X <= 0 || referenceResolution.Y <= 0) return constantScale;
        float logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
