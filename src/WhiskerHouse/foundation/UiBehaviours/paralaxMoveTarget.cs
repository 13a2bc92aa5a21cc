using Hearth;
using Hearth.UI.Trellis;

/// <summary>
/// Moves its widget horizontally with a target widget, scaled by how much wider each is than the screen
/// panel, for a parallax layer. World positions of UI objects are screen pixels.
/// </summary>
public class paralaxMoveTarget : Behaviour
{
    public Widget? target;
    public Widget? tochka;
    public Widget? thisWidget;
    public Panel? screenPix;
    public float screenWidth;
    public float screenHeight;
    public float targetWdith;
    public float thisWidth;
    public float k;
    public float x;
    public float y;
    public float delta;
    public float oldPos;
    public float sdvig;
    public float posLeft;

    protected override void OnStart() => thisWidget = GetComponent<Widget>();

    protected override void OnUpdate()
    {
        if (thisWidget is null || target is null || screenPix is null) return;
        thisWidth = thisWidget.Width - 50;
        screenWidth = screenPix.Width;
        targetWdith = target.Width;
        x = MathF.Abs(targetWdith - screenWidth);
        y = MathF.Abs(thisWidth - screenWidth);
        k = x / y;
        // Equal widths give no ratio: the layer then stays where it is rather than flying off.
        if (!float.IsFinite(k) || k == 0) return;
        var position = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(target.ScreenCenter.X / k + sdvig, position.Y, position.Z);
    }
}
