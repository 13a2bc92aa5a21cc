using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>
/// Draws lines through or under chosen parts of a text (the old price of an offer), each placed every frame
/// from the laid-out characters' positions, so it follows the text as it moves, wraps or scales.
/// </summary>
public class TextModifier : Behaviour
{
    /// <summary>One marked part: its line object, its character range (end exclusive) and the kind of line.</summary>
    public sealed class ModifyInfo
    {
        public ModifyInfo(UiRect lineRectTransform, int startIndex, int endIndex, TextModifyType type)
        {
            this.lineRectTransform = lineRectTransform;
            this.startIndex = startIndex;
            this.endIndex = endIndex;
            this.type = type;
        }

        public UiRect lineRectTransform;
        public int startIndex;
        public int endIndex;
        public TextModifyType type;

        public string Name => lineRectTransform.SceneObject.Name;
    }

    /// <summary>Line thickness as a fraction of the first line's height.</summary>
    public const float LineThickness = 0.05f;
    /// <summary>Depth of a strike-through line below the top of its line, in line heights; an underline sits one full line below.</summary>
    public const float StrikethroughDepth = 0.375f;

    public UiText? targetText;
    public UiRect? targetRectTransform;
    public TextLayout? textGenerator;
    public List<ModifyInfo> modifies = new();

    protected override void OnCreate()
    {
        targetText = GetComponent<UiText>();
        targetRectTransform = targetText?.Rect;
        textGenerator = targetText?.Layout;
    }

    public void AddSubstringAsModified(string substringName, string substring, TextModifyType modifyType)
    {
        if (modifyType == TextModifyType.None) return;
        var text = Target;
        string name = substringName + "with" + modifyType;
        foreach (var m in modifies)
            if (m.Name == name) return;

        var (start, end) = FreeRange(ShownText(text), substring ?? "");
        var line = new SceneObject(name);
        var image = line.AddComponent<Image>();
        image.Color = text.Color;
        image.RaycastTarget = false;
        line.Transform.SetParent(text.Transform, keepWorld: false);
        var rect = image.Rect;
        rect.AnchorMin = text.Rect.Pivot;
        rect.AnchorMax = text.Rect.Pivot;
        // Nothing shows until the line is placed; a part that is not found is never placed.
        rect.SizeDelta = Vector2.Zero;
        modifies.Add(new ModifyInfo(rect, start, end, modifyType));
    }

    public void RemoveSubstringAsModified(string substring, TextModifyType modifyType)
    {
        string name = substring + "with" + modifyType;
        for (int i = 0; i < modifies.Count; i++)
        {
            if (modifies[i].Name != name) continue;
            var line = modifies[i].lineRectTransform;
            modifies.RemoveAt(i);
            HearthObject.Destroy(line.SceneObject);
            return;
        }
    }

    protected override void OnLateUpdate()
    {
        if (modifies.Count == 0 || targetText is null || targetText.IsDestroyed) return;
        // Positions come from the last layout; bring it up to date before reading them.
        UiSystem.Of(SceneObject.Engine).EnsureLayout();
        foreach (var m in modifies) Place(m);
    }

    private void Place(ModifyInfo m)
    {
        var text = targetText!;
        var layout = text.Layout;
        if (m.startIndex >= m.endIndex || m.endIndex >= text.CursorCount || layout.LineCount == 0) return;
        if (m.lineRectTransform.IsDestroyed) return;
        float h = text.FirstLineHeightPixels;
        float canvasScale = text.Rect.Canvas?.ScaleFactor ?? 1f;
        float s = canvasScale > 0 ? 1f / canvasScale : 1f;
        var a = text.CharacterCursorPixels(m.startIndex);
        var b = text.CharacterCursorPixels(m.endIndex);
        float depth = m.type == TextModifyType.Strikethrough ? StrikethroughDepth : 1f;
        var rect = m.lineRectTransform;
        rect.AnchoredPosition = new Vector2(s * 0.5f * (a.X + b.X), s * (a.Y - depth * h));
        // The thickness is converted to canvas units like the rest, so it scales with the text.
        rect.SizeDelta = new Vector2(s * MathF.Abs(a.X - b.X), s * LineThickness * h);
    }

    /// <summary>The first occurrence of the substring, from the left, whose range no modification holds yet; (0, 0) when none.</summary>
    private (int start, int end) FreeRange(string text, string substring)
    {
        int from = 0;
        while (from <= text.Length)
        {
            int at = text.IndexOf(substring, from, StringComparison.Ordinal);
            if (at < 0) break;
            int end = at + substring.Length;
            bool taken = false;
            foreach (var m in modifies)
                if (m.startIndex == at && m.endIndex == end) { taken = true; break; }
            if (!taken) return (at, end);
            from = at + 1;
        }
        return (0, 0);
    }

    /// <summary>The characters the layout shows, whose indices the glyph positions use: tags and carriage returns removed.</summary>
    private static string ShownText(UiText text)
    {
        var shown = text.RichText ? RichText.Strip(text.Text) : text.Text;
        return shown.Contains('\r') ? shown.Replace("\r", "") : shown;
    }

    private UiText Target => targetText is { IsDestroyed: false } t ? t : throw new InvalidOperationException($"TextModifier '{Name}': no text component on its object.");
}
