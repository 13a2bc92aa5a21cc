namespace Hearth;

/// <summary>
/// Tells behaviours when their object comes into view and leaves it: an object is in view while one of its enabled
/// renderers (shapes, billboards, its own or its children's) has world bounds inside the frustum of a camera that
/// draws to the screen and shows that renderer's layer. Cameras drawing into textures (a minimap) do not count, so "in view" is what the
/// player sees. Only behaviours that override <c>OnBecameVisible</c> or <c>OnBecameInvisible</c> are watched;
/// the test runs once a frame after the cameras have settled (headless too), and a watched object that is switched
/// off while in view hears that it left the view.
/// </summary>
public sealed class VisibilitySystem : EngineSystem
{
    private readonly List<Behaviour> watched = new();
    private readonly List<bool> inView = new();
    private Frustum[] frustums = new Frustum[4];
    private int[] masks = new int[4];
    private int cameraCount;

    public static VisibilitySystem For(Engine engine) => engine.GetSystem<VisibilitySystem>() ?? engine.AddSystem(new VisibilitySystem());

    // After the cameras' own late work (rigs, followers) and before drawing.
    public override int Order => 1000;

    /// <summary>Behaviours being watched (destroyed ones drop out at the next test).</summary>
    public int WatchedCount => watched.Count;

    internal void Watch(Behaviour b)
    {
        watched.Add(b);
        inView.Add(false);
    }

    /// <summary>Whether the behaviour's object counted as in view at the last test.</summary>
    public bool IsInView(Behaviour b)
    {
        int i = watched.IndexOf(b);
        return i >= 0 && inView[i];
    }

    public override void LateUpdate()
    {
        if (watched.Count == 0) return;
        CollectScreenCameras();
        int kept = 0;
        for (int i = 0; i < watched.Count; i++)
        {
            var b = watched[i];
            if (b.IsDestroyed) continue;
            bool was = inView[i];
            watched[kept] = b;
            inView[kept] = was;
            kept++;
            if (!b.Created) continue;
            bool now = b.SceneObject.ActiveInHierarchy && Seen(b.SceneObject);
            if (now == was) continue;
            inView[kept - 1] = now;
            try
            {
                if (now) b.RunOnBecameVisible();
                else b.RunOnBecameInvisible();
            }
            catch (Exception e) { Log.Exception(e, b); }
        }
        watched.RemoveRange(kept, watched.Count - kept);
        inView.RemoveRange(kept, inView.Count - kept);
    }

    private void CollectScreenCameras()
    {
        cameraCount = 0;
        var cameras = RenderWorld.For(Engine).Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.TargetTexture is not null || !c.IsActiveAndEnabled) continue;
            if (cameraCount == frustums.Length)
            {
                Array.Resize(ref frustums, cameraCount * 2);
                Array.Resize(ref masks, cameraCount * 2);
            }
            frustums[cameraCount] = c.ViewFrustum;
            masks[cameraCount] = c.CullingMask;
            cameraCount++;
        }
    }

    // The object's renderers are its own and those of its children (a character built of parts); disabled ones and
    // those under switched-off children do not count.
    private bool Seen(SceneObject obj)
    {
        if (cameraCount == 0) return false;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case ShapeRenderer s when s.IsActiveAndEnabled && InAnyView(s.WorldBounds, obj.Layer):
                    return true;
                case Billboard b when b.IsActiveAndEnabled && InAnyView(b.WorldPosition, b.BoundingRadius, obj.Layer):
                    return true;
            }
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy && Seen(child)) return true;
        }
        return false;
    }

    private bool InAnyView(in Aabb bounds, int layer)
    {
        int bit = 1 << (layer & 31);
        for (int c = 0; c < cameraCount; c++)
            if ((masks[c] & bit) != 0 && frustums[c].Intersects(bounds)) return true;
        return false;
    }

    private bool InAnyView(System.Numerics.Vector3 centre, float radius, int layer)
    {
        int bit = 1 << (layer & 31);
        for (int c = 0; c < cameraCount; c++)
            if ((masks[c] & bit) != 0 && frustums[c].Intersects(centre, radius)) return true;
        return false;
    }
}
