using System.Numerics;
using Hearth;
using Hearth.UI.Trellis;

/// <summary>Steps its scroll view's content up or down by <see cref="speed"/> and keeps it inside the view.</summary>
public class moveScrollView : Behaviour
{
    public static moveScrollView? Instance;

    public float speed;
    private WidgetScrollView? scrollView;

    protected override void OnStart()
    {
        Instance = this;
        scrollView = GetComponent<WidgetScrollView>();
    }

    public void moveUp() => Move(-speed);

    public void moveDown() => Move(speed);

    private void Move(float dy)
    {
        if (scrollView is null)
        {
            Log.Error($"moveScrollView on '{SceneObject.Name}' has no scroll view.");
            return;
        }
        scrollView.MoveRelative(new Vector3(0f, dy, 0f));
        scrollView.RestrictWithinBounds(true);
    }

    internal static void ResetForTests() => Instance = null;
}
