using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// The dress room's portrait of the player's cat: a camera of its own, drawing into a texture the window shows,
/// placed in front of the cat's face when the room opens and switched off while the room is closed.
/// </summary>
public sealed class DressRoomPortrait : Behaviour
{
    public RawImage? image;
    public int size = 512;
    /// <summary>How far in front of the cat's head the camera stands, and how much higher.</summary>
    public float distance = 0.85f;
    public float height = 0.1f;

    public const string CameraName = "DressRoomPortraitCamera";

    private Camera? camera;

    protected override void OnEnable()
    {
        var cat = catSpawner.PlayerTransform;
        if (cat is null) return;
        camera ??= MakeCamera();
        if (image is not null) image.SourceTexture = camera.TargetTexture;
        var head = cat.FindDeep("Head") ?? cat;
        var at = head.Position;
        // The cat looks along its -z: the camera stands in front of its face, or turns round it until no wall is in the way.
        var facing = Vector3.Transform(-Vector3.UnitZ, head.Rotation);
        var ahead = Vector3.Normalize(new Vector3(facing.X, 0f, facing.Z) + new Vector3(0f, 0f, 1e-4f));
        var view = ClearView(at, ahead);
        camera.Transform.Position = at + view + new Vector3(0f, height, 0f);
        camera.Transform.LookAt(at - new Vector3(0f, 0.08f, 0f));
        camera.Enabled = true;
    }

    // Tries the face first, then ever further round the cat; a view with a wall in it comes in front of the wall.
    private Vector3 ClearView(Vector3 head, Vector3 ahead)
    {
        var physics = PhysicsSystem.Current;
        int mask = ~(1 << CatTemplates.PlayerLayer);
        Vector3 best = ahead * 0.2f;
        float bestRoom = 0f;
        foreach (float degrees in Turns)
        {
            var dir = Vector3.Transform(ahead, MathUtil.YawRotation(degrees));
            if (!physics.SphereCast(head, 0.08f, dir, out var hit, distance, mask)) return dir * distance;
            if (hit.Distance <= bestRoom) continue;
            bestRoom = hit.Distance;
            best = dir * MathF.Max(0.2f, hit.Distance - 0.1f);
        }
        return best;
    }

    private static readonly float[] Turns = [0f, 40f, -40f, 80f, -80f, 120f, -120f, 160f, -160f];

    protected override void OnDisable()
    {
        if (camera is { IsDestroyed: false }) camera.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (camera is { IsDestroyed: false }) SceneObject.Destroy(camera.SceneObject);
    }

    private Camera MakeCamera()
    {
        var obj = new SceneObject(CameraName);
        return obj.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 38f;
            c.NearClip = 0.05f;
            c.FarClip = 30f;
            c.Depth = -5f;
            c.ClearColor = new Color(0.85f, 0.78f, 0.68f);
            c.TargetTexture = new RenderTexture(size, size, "DressRoomPortrait");
        });
    }
}
