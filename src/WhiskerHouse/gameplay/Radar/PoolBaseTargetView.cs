/*
 * Hands out a marker by popping the newest stored view, builds one from the template only when no
 * usable view is left, and takes markers back deactivated.
 */
using Hearth;

namespace RadarComponents;

/// <summary>Inactive markers of one container kept for reuse, last in first out.</summary>
public class PoolBaseTargetView : Behaviour
{
    public readonly List<BaseTargetView> poolTargetViews = new();

    public BaseTargetView GetNewView(ObjectTemplate template, Transform root)
    {
        while (poolTargetViews.Count > 0)
        {
            var view = poolTargetViews[^1];
            poolTargetViews.RemoveAt(poolTargetViews.Count - 1);
            // A view destroyed while stored is dropped for good, and the loop tries the next one.
            if (view.IsDestroyed) continue;
            view.SceneObject.SetActive(true);
            return view;
        }
        var made = SceneObject.Instantiate(template, root);
        return made.GetComponent<BaseTargetView>()
            ?? throw new InvalidOperationException($"Marker template '{template.Name}' builds no BaseTargetView.");
    }

    public void SetToPool(BaseTargetView? view)
    {
        // A destroyed view is refused, so it never takes a place in the list.
        if (view is null || view.IsDestroyed) return;
        view.SceneObject.SetActive(false);
        poolTargetViews.Add(view);
    }
}
