using Hearth;

/// <summary>Child lists and the farthest of a set of transforms.</summary>
public class potentScript : Behaviour
{
    /// <summary>The direct children of <paramref name="t"/>, in order.</summary>
    public static Transform[] GetChildren(Transform t)
    {
        var children = new Transform[t.ChildCount];
        for (int i = 0; i < children.Length; i++) children[i] = t.GetChild(i);
        return children;
    }

    /// <summary>The direct children of <paramref name="t"/> whose tag is <paramref name="tag"/>, in order.</summary>
    public static Transform[] GetChildren(Transform t, string tag)
    {
        var children = new List<Transform>();
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.Tag == tag) children.Add(t.GetChild(i));
        return children.ToArray();
    }

    /// <summary>The element of <paramref name="t"/> farthest from <paramref name="obj"/>; <paramref name="obj"/>'s own transform when none is farther than 0.</summary>
    public static Transform GetFarElement(Transform[] t, SceneObject obj)
    {
        float best = 0f;
        var far = obj.Transform;
        foreach (var e in t)
        {
            float d = System.Numerics.Vector3.Distance(e.Position, obj.Transform.Position);
            if (d > best) { best = d; far = e; }
        }
        return far;
    }
}
