using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Lays out every enabled root canvas into a flat list of nodes in drawing order, and each frame derives
/// group alpha, interactivity and raycast blocking along that list. Laying out again happens only when
/// a rectangle, a setting, the hierarchy, a transform or the screen size changed.
/// </summary>
internal sealed class UiSceneGraph
{
    private readonly List<Canvas> canvases = new();
    private UiNode[] nodes = new UiNode[64];
    private int registrations;

    public int Count { get; private set; }
    public ref UiNode this[int index] => ref nodes[index];
    public List<Canvas> Canvases => canvases;

    public void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.RegistrationIndex = registrations++;
        canvases.Add(c);
    }

    public void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>True when any laid-out rectangle moved through its transform or vanished since the last layout.</summary>
    public bool TransformsChanged()
    {
        for (int i = 0; i < Count; i++)
        {
            var r = nodes[i].Rect;
            if (r.IsDestroyed || r.SeenTransformVersion != r.Transform.Version) return true;
        }
        return false;
    }

    public void Rebuild(float screenWidth, float screenHeight)
    {
        for (int i = 0; i < Count; i++) nodes[i] = default;
        Count = 0;
        SortCanvases();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot) continue;
            var scaler = UiLayout.Find<CanvasScaler>(canvas.SceneObject);
            float scale = scaler?.ComputeScale(screenWidth, screenHeight) ?? 1f;
            if (!(scale > 0)) scale = 1f;
            canvas.ScaleFactor = scale;
            var rect = canvas.Rect;
            rect.SetByLayout(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            // The canvas's transform carries the scale and sits at the screen's centre, so world positions of
            // UI objects are screen pixels (y up) and undoing the canvas scale works through the transform.
            var t = canvas.Transform;
            var centre = new Vector3(screenWidth / 2f, screenHeight / 2f, 0f);
            if (t.Position != centre) t.Position = centre;
            var scale3 = new Vector3(scale, scale, 1f);
            if (t.LocalScale != scale3) t.LocalScale = scale3;
            rect.WrittenLocalPosition = t.LocalPosition;
            rect.HasWrittenPosition = true;
            var screenLocal = new ScreenRect(-screenWidth / (2 * scale), -screenHeight / (2 * scale), screenWidth / scale, screenHeight / scale);
            Place(rect, screenLocal, new Vector2(screenWidth / 2, screenHeight / 2), Vector2.One, 0f, -1, false, default, canvas);
        }
        // Layout itself moved transforms; only later changes count as changes.
        for (int i = 0; i < Count; i++) nodes[i].Rect.SeenTransformVersion = nodes[i].Rect.Transform.Version;
    }

    private void Place(UiRect r, ScreenRect parentLocal, Vector2 parentPivotScreen, Vector2 parentScale, float parentRotation, int parent, bool hasClip, ScreenRect clip, Canvas canvas)
    {
        r.ParentSize = parentLocal.Size;
        r.Canvas = canvas;
        var obj = r.SceneObject;
        var fitter = UiLayout.Find<ContentSizeFitter>(obj);
        if (fitter is not null) Fit(r, fitter);

        var t = r.Transform;
        bool isRoot = parent < 0;
        if (!isRoot && r.HasWrittenPosition)
        {
            var lp = t.LocalPosition;
            var written = r.WrittenLocalPosition;
            if (lp.X != written.X || lp.Y != written.Y) r.MoveAnchoredByLayout(new Vector2(lp.X - written.X, lp.Y - written.Y));
        }

        var size = r.Size;
        var pMin = new Vector2(parentLocal.X + r.AnchorMin.X * parentLocal.Width, parentLocal.Y + r.AnchorMin.Y * parentLocal.Height);
        var pMax = new Vector2(parentLocal.X + r.AnchorMax.X * parentLocal.Width, parentLocal.Y + r.AnchorMax.Y * parentLocal.Height);
        var pivotInParent = pMin + (pMax - pMin) * r.Pivot + r.AnchoredPosition;
        if (!isRoot)
        {
            var local3 = new Vector3(pivotInParent, t.LocalPosition.Z);
            if (t.LocalPosition != local3) t.LocalPosition = local3;
            r.WrittenLocalPosition = local3;
            r.HasWrittenPosition = true;
        }
        var ls = t.LocalScale;
        float rotation = parentRotation;
        var turn = Vector2.One;
        if (!isRoot && t.LocalRotation != Quaternion.Identity)
        {
            var (angle, flat) = FlatTurn(t.LocalRotation);
            rotation += angle;
            turn = flat;
        }
        var scale = parentScale * new Vector2(ls.X, ls.Y) * turn;
        var pivotScreen = parentPivotScreen + pivotInParent * parentScale;
        var a = pivotScreen + new Vector2(-r.Pivot.X * size.X, -r.Pivot.Y * size.Y) * scale;
        var b = pivotScreen + new Vector2((1 - r.Pivot.X) * size.X, (1 - r.Pivot.Y) * size.Y) * scale;
        r.ScreenPivot = pivotScreen;
        r.ScreenScale = scale;
        r.ScreenRotation = rotation;
        r.ScreenRect = ScreenRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));

        if (Count == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        int index = Count++;
        var mask = UiLayout.Find<Mask>(obj);
        nodes[index] = new UiNode
        {
            Rect = r, Parent = parent, Canvas = canvas,
            Graphic = UiLayout.Find<Graphic>(obj), Group = UiLayout.Find<UiGroup>(obj), Selectable = UiLayout.Find<Selectable>(obj),
            HidesOwnGraphic = mask is not null && !mask.ShowGraphic,
            HasClip = hasClip, Clip = clip,
        };

        var group = UiLayout.Find<LayoutGroup>(obj);
        if (group is not null)
        {
            var children = UiLayout.Rent();
            UiLayout.CollectLayoutChildren(r, children);
            group.Arrange(size, children);
            UiLayout.Return(children);
        }

        bool childHasClip = hasClip;
        var childClip = clip;
        if (mask is not null) { childClip = hasClip ? clip.Intersect(r.ScreenRect) : r.ScreenRect; childHasClip = true; }
        var local = r.LocalRect;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf) continue;
            var cr = child.GetComponent<UiRect>();
            if (cr is null || !cr.Enabled) continue;
            Place(cr, local, pivotScreen, scale, rotation, index, childHasClip, childClip, canvas);
        }
    }

    /// <summary>
    /// What a 3D turn does to a flat rectangle seen along the view axis: a turn about the view axis (degrees,
    /// counter-clockwise) and a scale of its own axes. A turn about the vertical axis narrows the rectangle and, past
    /// 90 degrees, mirrors it (scale x below 0); a turn about the horizontal axis does the same to its height.
    /// </summary>
    internal static (float Degrees, Vector2 Scale) FlatTurn(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        float sy = MathF.Sqrt(y.X * y.X + y.Y * y.Y);
        if (sy < 1e-6f)
        {
            // Edge-on about the horizontal axis: no height left to take the turn from.
            return (MathF.Atan2(x.Y, x.X) * MathUtil.Rad2Deg, new Vector2(MathF.Sqrt(x.X * x.X + x.Y * x.Y), 0f));
        }
        float degrees = MathF.Atan2(-y.X, y.Y) * MathUtil.Rad2Deg;
        float det = x.X * y.Y - x.Y * y.X;
        return (degrees, new Vector2(det / sy, sy));
    }

    private static void Fit(UiRect r, ContentSizeFitter fitter)
    {
        var delta = r.SizeDelta;
        var span = (r.AnchorMax - r.AnchorMin) * r.ParentSize;
        if (fitter.HorizontalFit == FitMode.PreferredSize) delta.X = UiLayout.PreferredSize(r).X - span.X;
        if (fitter.VerticalFit == FitMode.PreferredSize)
        {
            var text = UiLayout.Find<UiText>(r.SceneObject);
            float width = span.X + delta.X;
            delta.Y = (text is not null && text.Wrap == TextWrap.Wrap && UiLayout.Find<LayoutGroup>(r.SceneObject) is null
                ? text.PreferredHeightAt(width)
                : UiLayout.PreferredSize(r).Y) - span.Y;
        }
        r.SetSizeDeltaByLayout(delta);
    }

    /// <summary>Alpha, interactivity and blocking for every node from the groups above it; runs every frame.</summary>
    public void ApplyGroups()
    {
        for (int i = 0; i < Count; i++)
        {
            ref var n = ref nodes[i];
            float alpha = 1f;
            bool interactable = true, blocks = true;
            if (n.Parent >= 0)
            {
                ref var p = ref nodes[n.Parent];
                alpha = p.Alpha; interactable = p.Interactable; blocks = p.BlocksRaycasts;
            }
            var g = n.Group;
            if (g is not null && g.Enabled && !g.IsDestroyed)
            {
                if (g.IgnoreParentGroups) { alpha = 1f; interactable = true; blocks = true; }
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
            }
            n.Alpha = alpha;
            n.Interactable = interactable;
            n.BlocksRaycasts = blocks;
            if (n.Selectable is { IsDestroyed: false } s) s.GroupsAllowInteraction = interactable;
        }
    }

    /// <summary>The topmost node whose graphic takes the pointer at a screen point (y up), or -1.</summary>
    public int Raycast(Vector2 point)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var n = ref nodes[i];
            if (!n.BlocksRaycasts) continue;
            var g = n.Graphic;
            if (g is null || !g.RaycastTarget || !g.Enabled || g.IsDestroyed) continue;
            if (n.HasClip && !n.Clip.Contains(point)) continue;
            if (g.HitTest(point)) return i;
        }
        return -1;
    }

    public void Draw(UiDrawList list)
    {
        for (int i = 0; i < Count; i++)
        {
            ref var n = ref nodes[i];
            var g = n.Graphic;
            if (g is null || n.HidesOwnGraphic || !g.Enabled || g.IsDestroyed || n.Alpha <= 0) continue;
            if (n.HasClip && g is not UiText && !ReachesClip(n)) continue;
            list.SetClip(n.HasClip, n.Clip);
            g.Draw(list, n.Alpha);
        }
        list.SetClip(false, default);
    }

    // A mask's hidden rows are not drawn, so a scrolled list costs what shows. Images draw inside their rectangle
    // (turned about its pivot, when turned); text can run past its rectangle, so the draw list drops its glyphs one
    // by one instead.
    private static bool ReachesClip(in UiNode n)
    {
        var r = n.Rect.ScreenRect;
        if (n.Rect.ScreenRotation != 0)
        {
            var p = n.Rect.ScreenPivot;
            float dx = MathF.Max(p.X - r.X, r.XMax - p.X), dy = MathF.Max(p.Y - r.Y, r.YMax - p.Y);
            float radius = MathF.Sqrt(dx * dx + dy * dy);
            r = new ScreenRect(p.X - radius, p.Y - radius, radius * 2f, radius * 2f);
        }
        var c = n.Clip;
        return r.XMax > c.X && r.X < c.XMax && r.YMax > c.Y && r.Y < c.YMax;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable and allocation-free; camera-space canvases first, then by sort order.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(canvases[j], c) > 0) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int ma = a.RenderMode == CanvasRenderMode.CameraSpace ? 0 : 1, mb = b.RenderMode == CanvasRenderMode.CameraSpace ? 0 : 1;
        if (ma != mb) return ma.CompareTo(mb);
        if (a.SortOrder != b.SortOrder) return a.SortOrder.CompareTo(b.SortOrder);
        return a.RegistrationIndex.CompareTo(b.RegistrationIndex);
    }
}
