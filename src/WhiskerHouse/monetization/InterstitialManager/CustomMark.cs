namespace RoroZiz.InterstitialManager;

/// <summary>A mark sent when something calls it.</summary>
public class CustomMark : Mark
{
    public void SendCustomMark() => SendMark();
}
