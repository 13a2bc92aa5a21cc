using System.Numerics;
using Hearth;
using Hearth.UI;
using static NativePlugins.StandInDialogLook;

namespace NativePlugins;

/// <summary>
/// What the ad stand-in shows in the game window, kept for the whole run: the bottom banner ("Test ad", with a
/// close cross unless it was asked to hide it) and the full-screen video placeholder. It also runs the
/// stand-in's timed answers, once per frame.
/// </summary>
public sealed class AdStandInScreen : Behaviour
{
    public const string ObjectName = "TestAdScreen";
    public const string BannerName = "TestAdBanner";
    public const string CrossName = "TestAdCross";
    public const string VideoName = "TestAdVideo";

    /// <summary>Above the game's canvases and the store's overlays, below the stand-ins' dialogs.</summary>
    public const int SortOrder = 29000;

    /// <summary>The banner's height in reference pixels (1920 x 1080).</summary>
    public const float BannerHeight = 110f;

    private static readonly Color BannerColor = new(0.12f, 0.13f, 0.18f, 0.96f);
    private static readonly Color BannerInk = new(0.98f, 0.92f, 0.55f);
    private static readonly Color CrossFace = new(0.85f, 0.87f, 0.92f);
    private static readonly Color VideoShade = new(0.02f, 0.02f, 0.04f, 1f);

    private AdStandIn? plugin;
    private SceneObject? banner;
    private SceneObject? cross;
    private SceneObject? video;

    public bool BannerShown => banner is { ActiveSelf: true };
    /// <summary>
    /// HideBanner leaves the cross's own flag as it was, so the banner has to be checked too.
    /// </summary>
    public bool CrossShown => BannerShown && cross is { ActiveSelf: true };
    /// <summary>
    /// AdStandIn.StartVideo reads this to ignore a video event while one is already showing.
    /// </summary>
    public bool VideoShown => video is { ActiveSelf: true };

    internal static AdStandInScreen Create(AdStandIn plugin)
    {
        var obj = SceneObject.Create(ObjectName);
        // The plugin's delayed answers run from this object's updates, so they must go on after a
        // scene change.
        obj.KeepAcrossScenes();
        var screen = obj.AddComponent<AdStandInScreen>(s => s.plugin = plugin);
        screen.Build();
        return screen;
    }

    /// <summary>
    /// The placeholder has no timer of its own: the video's end and the delayed ready messages
    /// happen inside Tick.
    /// </summary>
    protected override void OnUpdate() => plugin?.Tick();

    internal void ShowBanner(bool withCross)
    {
        // Build has assigned these fields before Create returns the screen, so the plugin can call
        // this at any time afterwards.
        banner!.SetActive(true);
        // Set on each call, so a cross hidden for one banner comes back for the next.
        cross!.SetActive(withCross);
    }

    internal void HideBanner() => banner!.SetActive(false);

    internal void ShowVideo(bool shown) => video!.SetActive(shown);

    /// <summary>Clicks the banner's cross, as the player would.</summary>
    public void ClickCross()
    {
        if (CrossShown) plugin?.BannerCrossClicked();
    }

    private void Build()
    {
        var root = SceneObject;
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        root.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = new Vector2(1920, 1080);
            s.MatchWidthOrHeight = 0.5f;
        });

        var strip = SceneObject.Create(BannerName, root.Transform).AddComponent<Image>();
        // Both anchors lie on the bottom edge and span its width, so the 0 in SizeDelta adds no
        // width and BannerHeight is the whole height. The pivot at the bottom makes the strip rise
        // from the edge.
        strip.Rect.AnchorMin = Vector2.Zero;
        strip.Rect.AnchorMax = new Vector2(1f, 0f);
        strip.Rect.Pivot = new Vector2(0.5f, 0f);
        strip.Rect.SizeDelta = new Vector2(0f, BannerHeight);
        strip.Rect.AnchoredPosition = Vector2.Zero;
        strip.Color = BannerColor;
        var label = Text(strip.SceneObject, "Label", "Test ad", 46, Vector2.Zero, new Vector2(900, BannerHeight), BannerInk);
        label.Bold = true;
        Text(strip.SceneObject, "Note", "desktop stand-in of the ad plugin", 24, new Vector2(560, 0), new Vector2(520, BannerHeight), new Color(0.75f, 0.77f, 0.85f));

        var crossButton = Button(strip.SceneObject, CrossName, "", Vector2.Zero, new Vector2(70, 70), 30, CrossFace, Ink);
        // Moves the button from the centre to the strip's right end: centred 60 units in and 70
        // wide, it covers 25 to 95 units from the edge.
        crossButton.Rect.Place(new Vector2(1f, 0.5f), new Vector2(70, 70), new Vector2(-60, 0), new Vector2(0.5f, 0.5f));
        var icon = SceneObject.Create("Icon", crossButton.Transform).AddComponent<Image>();
        icon.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(38, 38), Vector2.Zero);
        icon.Sprite = SpriteShapes.Cross;
        icon.Color = Ink;
        // The icon lies over the button and must not take the pointer from it.
        icon.RaycastTarget = false;
        crossButton.OnClick.AddListener(ClickCross);
        banner = strip.SceneObject;
        cross = crossButton.SceneObject;
        banner.SetActive(false);

        var shade = SceneObject.Create(VideoName, root.Transform).AddComponent<Image>();
        shade.Rect.Stretch();
        shade.Color = VideoShade;
        Text(shade.SceneObject, "Title", "Test video ad", 72, new Vector2(0, 40), new Vector2(1400, 110), Color.White).Bold = true;
        Text(shade.SceneObject, "Note", "It closes by itself in a few seconds.", 34, new Vector2(0, -60), new Vector2(1400, 60), new Color(0.7f, 0.72f, 0.8f));
        video = shade.SceneObject;
        video.SetActive(false);
    }
}
