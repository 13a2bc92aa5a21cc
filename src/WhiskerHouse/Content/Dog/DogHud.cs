using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// What the screen says about the dog: its icon top left, blinking white and red while the dog is near the cat; the
/// chase hint at the top while it chases; and the ability buttons hidden while it fights the cat.
/// </summary>
internal static class DogHud
{
    public const string CanvasName = "DogCanvas";
    public const string HintKey = "dog_chase";
    public const float WarningDistance = 4f;
    public static readonly Color WarningColor = new(0.95f, 0.15f, 0.12f);
    /// <summary>Top left, right of the pause button and its key hint, clear of the compass.</summary>
    public static readonly Vector2 IconPosition = new(450f, -100f);

    public static void Build()
    {
        var canvas = UiBuild.Canvas(CanvasName, sortOrder: 3);
        var back = UiBuild.Panel(canvas, "DogIconBack", new Vector2(0f, 1f), new Vector2(132f, 132f), IconPosition, new Color(0.12f, 0.1f, 0.12f, 0.55f), SpriteShapes.Circle);
        back.Type = ImageType.Simple;
        back.RaycastTarget = false;
        var icon = UiBuild.Add<Image>(back, "DogIcon", new Vector2(0.5f, 0.5f), new Vector2(112f, 112f), Vector2.Zero);
        icon.Sprite = RadarIcons.Dog;
        icon.RaycastTarget = false;
        var blink = icon.SceneObject.AddComponent<ColorPingPongAnimation>(b =>
        {
            b.graphic = icon;
            b.from = Color.White;
            b.to = WarningColor;
            b.delayBetweenChange = 0.25f;
            b.Enabled = false;
        });
        canvas.SceneObject.AddComponent<DogChaseAnimationActivator>(a =>
        {
            a.colorPingPongAnimation = blink;
            a.distanceToEnableAnimation = WarningDistance;
        });

        var pill = UiBuild.Panel(canvas, "DogChaseHint", new Vector2(0.5f, 1f), new Vector2(1180f, 66f), new Vector2(0f, -150f), new Color(0.45f, 0.08f, 0.06f, 0.85f), SpriteShapes.RoundedPanel(18));
        pill.RaycastTarget = false;
        var text = UiBuild.Text(pill, "Hint", new Vector2(0.5f, 0.5f), new Vector2(1160f, 66f), Vector2.Zero, "[" + HintKey + "]", 34f, Color.White, bold: true);
        text.RaycastTarget = false;
        text.SceneObject.AddComponent<LocalizeUIText>();
        pill.SceneObject.SetActive(false);
        canvas.SceneObject.AddComponent<DogChaseObjectActivator>(a => a.objectsToActivate = [pill.SceneObject]);

        if (SceneObject.Find(AbilityPanel.CanvasName) is { } abilities)
            canvas.SceneObject.AddComponent<DogFightStateView>(v => v.objectsStateSwitch.Add(abilities));
    }
}
