using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// Shows each line the owner says for two seconds in a bubble over the owner's head on screen. When the owner is
/// out of view the bubble waits at the nearest screen edge, so a shout from the next room is still read. The voice
/// has no words, so the bubble carries them; each line also goes to the log.
/// </summary>
public sealed class OwnerSpeechBubble : Behaviour
{
    public const float ShowSeconds = 2f;
    public const string KeyPrefix = "owner_";
    private const float HeadClearance = 0.35f;
    private const float EdgeMargin = 20f;
    // The compass strip runs along the top of the screen; the bubble stays under it.
    private const float TopMargin = 90f;
    public static readonly Color Paper = new(1f, 0.97f, 0.8f);

    public OwnerHouseController? owner;
    public Image? bubble;
    public UiText? text;

    private Action<string>? spoke;
    private float left;

    /// <summary>The line shown now, or null.</summary>
    public string? Shown { get; private set; }

    public static OwnerSpeechBubble Build(OwnerHouseController owner)
    {
        var canvas = UiBuild.Canvas("OwnerSpeech", sortOrder: 4);
        var image = UiBuild.Panel(canvas, "Bubble", Vector2.Zero, new Vector2(420f, 90f), Vector2.Zero, Paper, SpriteShapes.RoundedPanel(28));
        image.Rect.Pivot = new Vector2(0.5f, 0f);
        image.RaycastTarget = false;
        var label = UiBuild.Text(image, "Line", new Vector2(0.5f, 0.5f), new Vector2(400f, 80f), Vector2.Zero, "", 40f, new Color(0.25f, 0.12f, 0.1f), bold: true);
        label.RaycastTarget = false;
        return canvas.SceneObject.AddComponent<OwnerSpeechBubble>(b =>
        {
            b.owner = owner;
            b.bubble = image;
            b.text = label;
        });
    }

    protected override void OnCreate()
    {
        spoke = Say;
        if (bubble is not null) bubble.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (owner is not null) owner.OnSpoke += spoke;
    }

    protected override void OnDisable()
    {
        if (owner is not null) owner.OnSpoke -= spoke;
    }

    private void Say(string sound)
    {
        Shown = Localizator.GetString(KeyPrefix + sound);
        left = ShowSeconds;
        Log.Info($"Owner says \"{Shown}\"");
        if (text is not null) text.Text = Shown;
        if (bubble is not null) bubble.SceneObject.SetActive(true);
        Place();
    }

    protected override void OnLateUpdate()
    {
        if (Shown is null) return;
        left -= Time.DeltaTime;
        if (left <= 0f || !HearthObject.Exists(owner))
        {
            Shown = null;
            if (bubble is not null) bubble.SceneObject.SetActive(false);
            return;
        }
        Place();
    }

    // Over the owner's head in canvas units; clamped to the screen, and mirrored to the bottom edge when behind the camera.
    private void Place()
    {
        if (bubble is null || owner is null || Camera.Main is not { } camera || bubble.Rect.Canvas is not { } canvas) return;
        var head = owner.Transform.Position + new Vector3(0f, HouseOwner.Height + HeadClearance, 0f);
        var p = camera.WorldToScreenPoint(head);
        var (w, h) = camera.TargetSize;
        if (p.Z < 0f) p = new Vector3(w - p.X, 0f, p.Z);
        float scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        var size = bubble.Rect.Size * scale;
        float x = Math.Clamp(p.X, size.X * 0.5f + EdgeMargin, MathF.Max(size.X * 0.5f + EdgeMargin, w - size.X * 0.5f - EdgeMargin));
        float y = Math.Clamp(p.Y, EdgeMargin, MathF.Max(EdgeMargin, h - size.Y - TopMargin * scale));
        bubble.Rect.AnchoredPosition = new Vector2(x, y) / scale;
    }
}
