/*
 * Checks the base classes for buttons, input shortcuts, banner close handlers and notifications,
 * mainly for when they start and stop listening. The private subclasses at the top fill in the
 * abstract members with counters, so a test can tell how often a base class called them. Clickable
 * builds a real button on a canvas, which the tests drive by simulated pointer, by Press or by
 * calling the handler directly. Several tests destroy the listener and raise the event again,
 * since a subscription left behind would still change the count.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using Hearth.UI.Trellis;
using RoroZiz.Extensions;
using RoroZiz.Notifications;
using TibUtils;

namespace WhiskerHouse.Tests.Foundation.Views;

public sealed class ViewBaseTests : UiEngineTest
{
    private sealed class CountingButton : AbstractButtonView
    {
        public int Clicks;
        public override void OnButtonClicked() => Clicks++;
    }

    private sealed class CountingTrellisButton : AbstractTrellisButton
    {
        public int Clicks;
        protected override void OnClick() => Clicks++;
        /// <summary>
        /// Exposes the number of registered callbacks, so that a duplicate registration shows even
        /// before a click. It needs the trigger that the base class has found, so a WidgetTrigger
        /// must be on the object.
        /// </summary>
        public int CallbacksInTrigger => trigger!.OnClick.Count;
    }

    private sealed class MenuTab : Behaviour, IMenuTabButton
    {
        public int Presses;
        public void ButtonHandler() => Presses++;
    }

    private sealed class CatMenuInputButton : BaseInputButton
    {
        /// <summary>
        /// The action has to be enabled before it can report a start.
        /// </summary>
        protected override void SubscribeInputAction()
        {
            inputUI!.SwitchCat.CatMenu.Enable();
            inputUI.SwitchCat.CatMenu.Started += PressButton;
        }

        /// <summary>
        /// Removes the same method that was added; a lambda written separately in each place would
        /// not match and would stay subscribed.
        /// </summary>
        protected override void UnSubscribeInputAction() => inputUI!.SwitchCat.CatMenu.Started -= PressButton;
    }

    private sealed class CrossHandler : AbstractBottomCrossHandler
    {
        public int Clicks;
        protected override void CrossButtonClicked() => Clicks++;
    }

    private sealed class Overlay : Notification
    {
        public NotificationType Kind;
        public int Shown, Hidden;
        public bool Broken;
        public override NotificationType type => Kind;
        /// <summary>
        /// Counts before throwing, so a broken overlay still records that it was called.
        /// </summary>
        public override void Show() { Shown++; if (Broken) throw new InvalidOperationException("overlay broke on show"); }
        public override void Hide() { Hidden++; if (Broken) throw new InvalidOperationException("overlay broke on hide"); }
    }

    /// <summary>
    /// Adds the Button before T, because a button view looks for it on creation and fails without
    /// one. The configure action runs as T is added.
    /// </summary>
    private T Clickable<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        var image = Add<Image>(MakeCanvas(), "Button", new Vector2(200, 80));
        image.SceneObject.AddComponent<Button>();
        return image.SceneObject.AddComponent(configure);
    }

    /// <summary>
    /// Press and release at the same point make a click and not a drag.
    /// </summary>
    private void ClickAt(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    [Fact]
    public void A_button_view_hears_each_click_from_creation_to_destruction_also_while_disabled()
    {
        var view = Clickable<CountingButton>();
        var at = Center(view.GetComponent<Image>()!);
        ClickAt(at);
        Assert.Equal(1, view.Clicks);

        // Disabling does not unsubscribe this view; its subscription lasts as long as the
        // component.
        view.Enabled = false;
        ClickAt(at);
        Assert.Equal(2, view.Clicks);

        var button = view.GetComponent<Button>()!;
        // Only the view is destroyed. The button lives on and can still be pressed, which shows
        // that the view removed its handler.
        HearthObject.DestroyImmediate(view);
        button.Press();
        Assert.Equal(2, view.Clicks);
    }

    /// <summary>
    /// The missing button is reported as a logged exception and does not escape from AddComponent,
    /// so later views still work.
    /// </summary>
    [Fact]
    public void A_button_view_without_a_button_fails_alone()
    {
        var view = new SceneObject("Bare").AddComponent<CountingButton>();
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("no button"));
        var other = Clickable<CountingButton>();
        other.GetComponent<Button>()!.Press();
        Assert.Equal(1, other.Clicks);
        Assert.Equal(0, view.Clicks);
    }

    [Fact]
    public void A_trellis_button_keeps_one_callback_while_enabled_and_none_while_disabled()
    {
        var obj = SceneObject.Create("Widget", MakeCanvas().Transform);
        obj.AddComponent<Image>().Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 80), Vector2.Zero);
        obj.AddComponent<WidgetTrigger>();
        var button = obj.AddComponent<CountingTrellisButton>();
        var at = Center(obj.GetComponent<Image>()!);

        button.Enabled = false;
        Assert.Equal(0, button.CallbacksInTrigger);
        ClickAt(at);
        Assert.Equal(0, button.Clicks);

        // Off and on again must leave a single callback. If disabling did not remove the old one,
        // the count would be 2 and one click would be counted twice.
        button.Enabled = true;
        button.Enabled = false;
        button.Enabled = true;
        Assert.Equal(1, button.CallbacksInTrigger);
        ClickAt(at);
        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void An_input_button_presses_its_tab_on_its_action_even_while_disabled_until_destroyed()
    {
        var input = InputSystem.Install(Engine);
        var obj = new SceneObject("Cat Tab");
        var tab = obj.AddComponent<MenuTab>();
        var button = obj.AddComponent<CatMenuInputButton>();
        // Unlike the trellis button, the input button keeps its subscription while disabled.
        button.Enabled = false;

        void PressQ()
        {
            input.Play(InputScript.Parse("""[{"press": "<Keyboard>/q"}, {"wait": 2}, {"release": "<Keyboard>/q"}]""", input));
            // The script only queues the key press; these frames play the press, the wait and the
            // release.
            Step(4);
        }

        PressQ();
        Assert.Equal(1, tab.Presses);
        HearthObject.DestroyImmediate(obj);
        PressQ();
        Assert.Equal(1, tab.Presses);
    }

    [Fact]
    public void The_banner_cross_handler_listens_from_its_first_frame_until_destroyed()
    {
        var handler = new SceneObject("Cross").AddComponent<CrossHandler>();
        // Raised before the first frame, when the handler is not yet subscribed, so this click is
        // not counted.
        TibManager.Manager.RaiseStandardBannerCloseButtonClicked();
        Assert.Equal(0, handler.Clicks);
        Step();
        TibManager.Manager.RaiseStandardBannerCloseButtonClicked();
        Assert.Equal(1, handler.Clicks);
        HearthObject.DestroyImmediate(handler.SceneObject);
        TibManager.Manager.RaiseStandardBannerCloseButtonClicked();
        Assert.Equal(1, handler.Clicks);
    }

    /// <summary>
    /// The second value is the number of inactive objects expected at the end: 2 after
    /// deactivating, 0 after activating.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void The_object_activator_sets_every_listed_object(bool activate, int emptyListCount)
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        // Both objects start in the opposite state, so the activator has to change them for the
        // check to pass.
        a.SetActive(!activate);
        b.SetActive(!activate);
        var activator = Clickable<ButtonObjectActivator>(x => { x.activate = activate; x.objectToActivate = [a, b]; });
        activator.OnButtonClicked();
        Assert.Equal((activate, activate), (a.ActiveSelf, b.ActiveSelf));

        var empty = Clickable<ButtonObjectActivator>(x => x.activate = activate);
        empty.OnButtonClicked();
        // An activator with no list must run without error and leave the two objects as the first
        // activator set them.
        Assert.Equal(emptyListCount, new[] { a, b }.Count(o => !o.ActiveSelf));
    }

    [Fact]
    public void The_event_image_and_scale_buttons_do_their_one_thing()
    {
        var gameEvent = DataAsset.Create<GameEvent>("Event");
        int raised = 0;
        gameEvent.OnDoGameEvent += () => raised++;
        Clickable<ButtonEventController>(b => b.gameEvent = gameEvent).OnButtonClicked();
        Assert.Equal(1, raised);

        var image = new SceneObject("Icon").AddComponent<Image>();
        Clickable<ChangeImageButton>(b => { b.image = image; b.sprite = SpriteShapes.Star; }).OnButtonClicked();
        Assert.Same(SpriteShapes.Star, image.Sprite);

        var obj = new SceneObject("Scaled");
        obj.Transform.LocalScale = new Vector3(2, 2, 2);
        // The pressed scale is the final scale, not a factor: pressing gives 1.8 and not 2 · 1.8.
        // Release brings back the scale the object had before.
        var control = obj.AddComponent<ButtonEventControl>(c => c.pressedScale = new Vector3(1.8f, 1.8f, 1.8f));
        control.OnPress();
        Assert.Equal(new Vector3(1.8f), obj.Transform.LocalScale);
        control.OnRelease();
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
    }

    /// <summary>
    /// Overrides the reported network state, so the results do not depend on the connection of the
    /// machine running the tests.
    /// </summary>
    private static void Reachable(Engine engine, bool online) =>
        engine.Application.ReachabilityOverride = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    [Fact]
    public void The_internet_check_runs_the_handlers_of_the_moment_when_online()
    {
        Reachable(Engine, true);
        var check = Clickable<ButtonInternetCheck>();
        var noInternet = new SceneObject("Alert").AddComponent<Overlay>(o => o.Kind = NotificationType.NoInternet);
        var calls = new List<string>();
        check.onStabilishConnection += () =>
        {
            calls.Add("first");
            // A handler that subscribes another during the call must not affect that call.
            // Delegates are immutable, so the invocation already under way keeps its own list and
            // the new handler first runs on the next press.
            check.onStabilishConnection += () => calls.Add("late");
        };
        check.GetComponent<Button>()!.Press();
        Assert.Equal(["first"], calls);
        Assert.Equal(0, noInternet.Shown);

        calls.Clear();
        check.GetComponent<Button>()!.Press();
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void The_internet_check_shows_only_the_no_internet_overlays_when_offline()
    {
        Reachable(Engine, false);
        var check = Clickable<ButtonInternetCheck>();
        var noInternet = new SceneObject("Alert").AddComponent<Overlay>(o => o.Kind = NotificationType.NoInternet);
        var second = new SceneObject("Alert 2").AddComponent<Overlay>(o => o.Kind = NotificationType.NoInternet);
        var loading = new SceneObject("Loading").AddComponent<Overlay>(o => o.Kind = NotificationType.Load);
        bool connected = false;
        check.onStabilishConnection += () => connected = true;

        check.GetComponent<Button>()!.Press();
        Assert.False(connected);
        // Both overlays of the matching type answer, not just the first, and the loading overlay
        // stays untouched.
        Assert.Equal((1, 1, 0), (noInternet.Shown, second.Shown, loading.Shown));
    }

    /// <summary>
    /// An event without subscribers is null in C#, so the press must handle that case as well as
    /// keep the offline overlay hidden.
    /// </summary>
    [Fact]
    public void An_internet_check_with_no_handler_online_does_nothing_visible()
    {
        Reachable(Engine, true);
        var check = Clickable<ButtonInternetCheck>();
        var noInternet = new SceneObject("Alert").AddComponent<Overlay>(o => o.Kind = NotificationType.NoInternet);
        check.GetComponent<Button>()!.Press();
        Assert.Equal(0, noInternet.Shown);
    }

    [Fact]
    public void Overlays_answer_their_own_type_only_and_stop_when_destroyed()
    {
        var noInternet = new SceneObject("Alert").AddComponent<Overlay>(o => o.Kind = NotificationType.NoInternet);
        var loading = new SceneObject("Loading").AddComponent<Overlay>(o => o.Kind = NotificationType.Load);

        Notification.ShowNotification(NotificationType.Load);
        Notification.HideNotification(NotificationType.NoInternet);
        // Each tuple pairs the two overlays: only the loading one was shown, and only the
        // no-internet one was hidden.
        Assert.Equal((0, 1), (noInternet.Shown, loading.Shown));
        Assert.Equal((1, 0), (noInternet.Hidden, loading.Hidden));

        HearthObject.DestroyImmediate(loading.SceneObject);
        Notification.ShowNotification(NotificationType.Load);
        Notification.ShowNotification(NotificationType.NoInternet);
        // The loading count stays at 1 after the second request for its type, because the
        // destroyed overlay no longer listens.
        Assert.Equal((1, 1), (noInternet.Shown, loading.Shown));
    }

    /// <summary>
    /// The broken overlay is created first so that it answers first. If its exception ended the
    /// round, the counts of the later overlay would stay at 0.
    /// </summary>
    [Fact]
    public void An_overlay_that_throws_is_logged_and_the_overlays_after_it_still_answer()
    {
        var broken = new SceneObject("Broken").AddComponent<Overlay>(o => { o.Kind = NotificationType.NoInternet; o.Broken = true; });
        var after = new SceneObject("After").AddComponent<Overlay>(o => o.Kind = NotificationType.NoInternet);

        Notification.ShowNotification(NotificationType.NoInternet);
        Notification.HideNotification(NotificationType.NoInternet);

        Assert.Equal((1, 1), (broken.Shown, after.Shown));
        Assert.Equal((1, 1), (broken.Hidden, after.Hidden));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("overlay broke on show"));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("overlay broke on hide"));
    }

    [Fact]
    public void ForEach_runs_in_order_and_refuses_an_empty_action()
    {
        var seen = new List<int>();
        // Select turns the array into a lazy sequence, so the extension is tested on a plain
        // enumerable.
        new[] { 3, 1, 2 }.Select(x => x).ForEach(seen.Add);
        Assert.Equal([3, 1, 2], seen);
        // A null action is refused with an exception even though the sequence has an element to
        // run it on.
        Assert.Throws<ArgumentNullException>(() => new[] { 1 }.Select(x => x).ForEach(null!));
    }
}
