using System.Numerics;
using Hearth;
using Hearth.UI;
using static NativePlugins.StandInDialogLook;

namespace NativePlugins;

/// <summary>
/// A notification shown by the push stand-in: a card at the top right of the window with its title and text.
/// A click on it opens the notification; left alone it goes away after <see cref="ShowSeconds"/> of real time.
/// </summary>
public sealed class PushToast : Behaviour
{
    public const string ObjectName = "PushToast";
    public const float ShowSeconds = 15f;
    /// <summary>Above the game and the ad stand-in, below the dialogs.</summary>
    public const int SortOrder = 29200;

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 CardSize = new(640, 170);
    private static readonly Color CardColor = new(0.99f, 0.97f, 0.92f, 0.98f);
    private static readonly Color Accent = new(0.95f, 0.55f, 0.25f);

    private Action? onOpen;
    private Action? onGone;
    private float shownFor;
    private bool closed;

    public PushNotification Notification { get; private set; } = new();

    public bool IsOpen => !closed && !IsDestroyed;

    internal static PushToast Show(PushNotification notification, Action open, Action gone)
    {
        var obj = SceneObject.Create(ObjectName);
        obj.KeepAcrossScenes();
        var toast = obj.AddComponent<PushToast>(t =>
        {
            t.Notification = notification;
            t.onOpen = open;
            t.onGone = gone;
        });
        toast.Build();
        return toast;
    }

    protected override void OnUpdate()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds) Close(onGone);
    }

    /// <summary>The card's click.</summary>
    public void Open() => Close(onOpen);

    private void Close(Action? then)
    {
        if (!IsOpen) return;
        closed = true;
        Destroy(SceneObject);
        then?.Invoke();
    }

    private void Build()
    {
        SceneObject.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        SceneObject.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = new Vector2(1920, 1080);
            s.MatchWidthOrHeight = 0.5f;
        });
        var card = SceneObject.Create("Card", SceneObject.Transform).AddComponent<Button>();
        card.Rect.Place(TopRight, CardSize, new Vector2(-30, -30), TopRight);
        var face = card.SceneObject.AddComponent<Image>();
        face.Sprite = SpriteShapes.RoundedPanel(20);
        face.Type = ImageType.Sliced;
        face.Color = CardColor;
        card.TargetGraphic = face;
        card.OnClick.AddListener(Open);

        var stripe = SceneObject.Create("Accent", card.SceneObject.Transform).AddComponent<Image>();
        stripe.Rect.Place(new Vector2(0f, 0.5f), new Vector2(14, CardSize.Y - 30), new Vector2(22, 0), new Vector2(0f, 0.5f));
        stripe.Color = Accent;
        var title = Text(card.SceneObject, "Title", Notification.title, 34, new Vector2(10, 42), new Vector2(560, 50), Ink);
        title.Bold = true;
        title.Alignment = BoxAlignment.MiddleLeft;
        var body = Text(card.SceneObject, "Body", Notification.body, 28, new Vector2(10, -28), new Vector2(560, 80), new Color(0.3f, 0.3f, 0.36f));
        body.Alignment = BoxAlignment.MiddleLeft;
    }
}
