using System.Numerics;

namespace Hearth.UI;

/// <summary>Measuring helpers shared by the layout groups and fitters.</summary>
public static class UiLayout
{
    [ThreadStatic] private static Stack<List<UiRect>>? pool;

    /// <summary>The size an element asks for: its layout element, its group's content, its text, else its current size.</summary>
    public static Vector2 PreferredSize(UiRect rect)
    {
        var size = rect.Size;
        bool fixedW = false, fixedH = false;
        var element = Find<LayoutElement>(rect.SceneObject);
        if (element is not null)
        {
            if (element.PreferredWidth >= 0) { size.X = element.PreferredWidth; fixedW = true; }
            if (element.PreferredHeight >= 0) { size.Y = element.PreferredHeight; fixedH = true; }
            if (fixedW && fixedH) return size;
        }
        Vector2 content;
        var group = Find<LayoutGroup>(rect.SceneObject);
        if (group is not null)
        {
            var children = Rent();
            CollectLayoutChildren(rect, children);
            content = group.PreferredSize(children);
            Return(children);
        }
        else if (Find<UiText>(rect.SceneObject) is { } text) content = text.PreferredSize;
        else return size;
        if (!fixedW) size.X = content.X;
        if (!fixedH) size.Y = content.Y;
        return size;
    }

    /// <summary>The active children of a rectangle that take part in its layout group.</summary>
    public static void CollectLayoutChildren(UiRect rect, List<UiRect> result)
    {
        result.Clear();
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var obj = t.GetChild(i).SceneObject;
            if (!obj.ActiveSelf) continue;
            var r = obj.GetComponent<UiRect>();
            if (r is null) continue;
            var e = Find<LayoutElement>(obj);
            if (e is not null && e.IgnoreLayout) continue;
            result.Add(r);
        }
    }

    /// <summary>The first enabled behaviour of a type on an object.</summary>
    internal static T? Find<T>(SceneObject obj) where T : class
    {
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && list[i] is Behaviour { Enabled: true, IsDestroyed: false }) return t;
        return null;
    }

    internal static List<UiRect> Rent()
    {
        pool ??= new Stack<List<UiRect>>();
        return pool.Count > 0 ? pool.Pop() : new List<UiRect>();
    }

    internal static void Return(List<UiRect> list)
    {
        list.Clear();
        pool!.Push(list);
    }
}
