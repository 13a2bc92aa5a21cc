using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>Fits its rectangle's anchors to the device's safe area when created, so content avoids notches.</summary>
public class SafeArea : Behaviour
{
    private UiRect? myRectTransform;
    private (float X, float Y, float Width, float Height) safeArea;

    protected override void OnCreate()
    {
        myRectTransform = GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
        safeArea = Screen.SafeArea;
        float w = Screen.Width, h = Screen.Height;
        myRectTransform.AnchorMin = new Vector2(safeArea.X / w, safeArea.Y / h);
        myRectTransform.AnchorMax = new Vector2((safeArea.X + safeArea.Width) / w, (safeArea.Y + safeArea.Height) / h);
    }
}
