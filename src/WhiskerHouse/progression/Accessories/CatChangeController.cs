using System.Numerics;
using Hearth;
using VantorDev.Localizator;

/// <summary>
/// The cat menu: browsing slides the row of cats so that the chosen one stands in front of the camera, and the
/// cat's name is shown. The slide eases in: fast while far, slower as the cat arrives.
/// </summary>
public class CatChangeController : AccessoriesChangeController
{
    public static event Action<string> onCatChanged = delegate { };

    public Transform? cam;
    public CatNameHandler? nameHandler;
    public Vector3 target = new(0f, -6.29f, 0f);
    public float minSpeed = 50f;
    public float maxSpeed = 200f;
    public float coefAccel = 4f;
    public float speed;

    private int announced = -1;

    protected override void OnCreate() => cam ??= Camera.Main?.Transform;

    public override void UpdateView()
    {
        base.UpdateView();
        if (accessoriesHolder.Count > 0 && HearthObject.Exists(accessoriesHolder[0]) && HearthObject.Exists(cam)
            && accessoriesHolder[0]!.GetItem(currentAccessory) is { } shown)
            target.X = Transform.Position.X + (cam!.Position.X - shown.Transform.Position.X);
        // Told once per cat shown: status updates of the other menus do not repeat it.
        if (announced == currentAccessory || Current is not { } cat) return;
        announced = currentAccessory;
        onCatChanged(cat.ItemAnalyticsKey);
    }

    public override void UpdateViewUI()
    {
        base.UpdateViewUI();
        string name = Current is Cat { IsBlank: false } cat ? cat.Name : "";
        nameHandler ??= SceneObject.FindFirst<CatNameHandler>();
        nameHandler?.Show(name.Length > 0 ? Localizator.GetString(name) : "");
    }

    protected override void OnUpdate()
    {
        var at = Transform.Position;
        float distance = Vector3.Distance(at, target);
        if (distance <= 0f) return;
        speed = Math.Clamp(distance * coefAccel, minSpeed, maxSpeed);
        float step = speed * Time.DeltaTime;
        Transform.Position = step >= distance ? target : at + (target - at) * (step / distance);
    }

    internal static new void ResetForTests() => onCatChanged = delegate { };
}
