namespace RoroZiz.InterstitialManager;

/// <summary>A mark sent every time its object is enabled.</summary>
public class WindowMark : Mark
{
    protected override void OnEnable() => Show();

    public void Show() => SendMark();
}
