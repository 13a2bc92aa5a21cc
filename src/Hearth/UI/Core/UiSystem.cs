using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The UI of one engine. Each frame, right after the devices are read, it lays out what changed and routes
/// the pointer to the topmost element; after the late handlers it lays out again if needed, derives group
/// alpha and interactivity, and builds the draw list (retained canvases first, the immediate-mode GUI on top)
/// that the window backend draws.
/// Game input reads <see cref="PointerOverUi"/> and <see cref="PointerCaptured"/> to leave UI clicks alone.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly UiSceneGraph graph = new();
    private readonly UiPointerRouter router;
    private readonly List<GuiBehaviour> guiBehaviours = new();
    private bool layoutDirty = true;
    private int seenHierarchyVersion = -1;
    private float laidOutWidth, laidOutHeight;
    private Font? defaultFont;
    private IFocusable? focused;

    public UiSystem()
    {
        router = new UiPointerRouter(this);
        Gui = new Gui(this);
    }

    /// <summary>After the input devices (which read their state first) and before the behaviours.</summary>
    public override int Order => 100;

    /// <summary>The engine's UI, created on first use.</summary>
    public static UiSystem Of(Engine engine) => engine.GetSystem<UiSystem>() ?? engine.AddSystem(new UiSystem());

    /// <summary>The running engine's UI, if there is an engine.</summary>
    public static UiSystem? Current => Hearth.Engine.Current is { } e ? Of(e) : null;

    /// <summary>The engine's screen size, which the UI lays out for.</summary>
    public int ScreenWidth => Engine.Screen.Width;
    public int ScreenHeight => Engine.Screen.Height;

    /// <summary>Where the pointer, wheel and typing come from; none means no pointer.</summary>
    public IUiInputSource? Input { get; set; }

    public Gui Gui { get; }
    public UiDrawList DrawList { get; } = new();

    /// <summary>The pointer is over a UI element that takes it (this frame).</summary>
    public bool PointerOverUi => router.PointerOverUi;

    /// <summary>The current press belongs to the UI (it began over it), including the frame it is released.</summary>
    public bool PointerCaptured => router.Captured;

    /// <summary>A text field has the keyboard.</summary>
    public bool KeyboardCaptured => focused is not null || Gui.HasKeyboardFocus;

    /// <summary>Pointer position in screen pixels, y up.</summary>
    public Vector2 PointerPosition => router.Position;

    /// <summary>The object directly under the pointer, if any.</summary>
    public SceneObject? Hovered => router.Hovered;

    /// <summary>How many full layouts ran (each runs only when something changed).</summary>
    public int LayoutPasses { get; private set; }

    public IFocusable? Focused => focused;

    /// <summary>The font of texts that set none: the "Fonts/font" resource when registered, else the shipped DejaVu Sans.</summary>
    public Font DefaultFont
    {
        get
        {
            if (defaultFont is not null) return defaultFont;
            if (Engine.Resources.Load<FontAsset>("Fonts/font") is { } asset && File.Exists(asset.RegularFile)) return defaultFont = FontFor(asset);
            var folder = Font.FindFontFolder(Engine.Options.AssetsDirectory)
                ?? throw new FileNotFoundException($"The UI font {Font.DefaultFileName} was found neither in the assets' Fonts folder nor beside the program.");
            return defaultFont = Font.LoadFolder(folder);
        }
        set => defaultFont = value;
    }

    /// <summary>Sets the engine's screen size (the window backend does this each frame).</summary>
    private readonly Dictionary<string, Font> assetFonts = new();
    private bool fontMissing;

    /// <summary>
    /// The default font, or false when it cannot be had (no font file found or readable): that is logged once
    /// as an error and texts then draw nothing, rather than failing every frame.
    /// </summary>
    public bool TryGetDefaultFont(out Font font)
    {
        font = defaultFont!;
        if (defaultFont is not null) return true;
        if (fontMissing) return false;
        try
        {
            font = DefaultFont;
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            fontMissing = true;
            Log.Error($"UI texts are not shown: {e.Message}");
            return false;
        }
    }

    /// <summary>The UI font of a font asset (its files read once).</summary>
    public Font FontFor(FontAsset asset)
    {
        string key = asset.RegularFile + "|" + asset.BoldFile + "|" + asset.ItalicFile + "|" + asset.BoldItalicFile;
        if (assetFonts.TryGetValue(key, out var f)) return f;
        var regular = FontFace.Load(asset.RegularFile);
        return assetFonts[key] = new Font(asset.Name, regular, Optional(asset.BoldFile), Optional(asset.ItalicFile), Optional(asset.BoldItalicFile));
    }

    private static FontFace? Optional(string? file) => file is not null && File.Exists(file) ? FontFace.Load(file) : null;

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Engine.Screen.SetSize(width, height);
    }

    public void MarkLayoutDirty() => layoutDirty = true;

    internal void Register(Canvas c) { graph.Register(c); layoutDirty = true; }
    internal void Unregister(Canvas c) { graph.Unregister(c); layoutDirty = true; }
    internal void Register(GuiBehaviour g) { if (!guiBehaviours.Contains(g)) guiBehaviours.Add(g); }
    internal void Unregister(GuiBehaviour g) => guiBehaviours.Remove(g);

    /// <summary>Gives the keyboard to a control (or to none); the previous one hears that it lost it.</summary>
    public void MoveFocus(IFocusable? target)
    {
        if (ReferenceEquals(target, focused)) return;
        var old = focused;
        focused = target;
        if (old is not null)
        {
            try { old.OnFocusLost(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Lays out now if anything changed since the last layout.</summary>
    public void EnsureLayout()
    {
        if (!layoutDirty && seenHierarchyVersion == Engine.HierarchyVersion && laidOutWidth == ScreenWidth && laidOutHeight == ScreenHeight && !graph.TransformsChanged())
            return;
        layoutDirty = false;
        seenHierarchyVersion = Engine.HierarchyVersion;
        laidOutWidth = ScreenWidth;
        laidOutHeight = ScreenHeight;
        graph.Rebuild(ScreenWidth, ScreenHeight);
        LayoutPasses++;
    }

    /// <summary>
    /// Whether a window point (pixels from the top-left corner, as the mouse reports it) lies on the UI: an
    /// immediate-mode control or window, or an element that takes the pointer. Input handlers that run
    /// before the UI's own pass in the frame ask this to leave UI clicks alone.
    /// </summary>
    public bool IsOverUi(Vector2 windowPosition)
    {
        if (Gui.BlocksPoint(windowPosition)) return true;
        return Raycast(new Vector2(windowPosition.X, ScreenHeight - windowPosition.Y)) is not null;
    }

    /// <summary>The topmost element under a screen point (pixels, y up), or none.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        EnsureLayout();
        graph.ApplyGroups();
        int i = graph.Raycast(screenPoint);
        return i >= 0 ? graph[i].Rect.SceneObject : null;
    }

    public override void BeforeFrame()
    {
        EnsureLayout();
        graph.ApplyGroups();
        router.Process(Input, graph, ScreenHeight);
        if (focused is Component { IsDestroyed: true } or Component { SceneObject.ActiveInHierarchy: false }) MoveFocus(null);
    }

    public override void LateUpdate()
    {
        EnsureLayout();
        graph.ApplyGroups();
        float dt = Engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < graph.Count; i++)
            if (graph[i].Selectable is { IsDestroyed: false } s) s.UpdateTransition(dt);
        DrawList.Clear(ScreenHeight);
        graph.Draw(DrawList);
        Gui.RunFrame(guiBehaviours, Input, router);
    }

    public override void EndOfFrame()
    {
        if (Input is ManualUiInput manual) manual.EndFrame();
    }
}
