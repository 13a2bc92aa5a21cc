/*
 * Creates scene objects in one pattern: make the object, set its transform, then add the component
 * that gives it a look. Camera and Sun work in world space, while Shape works relative to its
 * parent.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>Camera, light and primitive props shared by the scene recipes.</summary>
internal static class SceneLook
{
    public static Camera Camera(Vector3 position, Vector3 lookAt, Color clear, float fov = 50f)
    {
        var obj = new SceneObject("Main Camera") { Tag = Hearth.Camera.MainCameraTag };
        obj.Transform.Position = position;
        // Comes after the position, because the direction is worked out from where the camera
        // stands.
        obj.Transform.LookAt(lookAt);
        return obj.AddComponent<Camera>(c =>
        {
            c.ClearColor = clear;
            c.FieldOfView = fov;
        });
    }

    public static void Sun(Vector3 eulerDegrees, float intensity = 0.85f)
    {
        var obj = new SceneObject("Sun");
        obj.Transform.Rotation = MathUtil.FromEulerDegrees(eulerDegrees);
        obj.AddComponent<DirectionalLight>(l => l.Intensity = intensity);
    }

    /// <summary>
    /// Without a parent the position is a world position; the default euler of zero means no turn.
    /// </summary>
    public static SceneObject Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Transform? parent = null, Vector3 euler = default)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = MathUtil.FromEulerDegrees(euler);
        obj.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            // A new material per shape, so recolouring one leaves the others alone.
            r.Material = new Material(color);
        });
        return obj;
    }
}
