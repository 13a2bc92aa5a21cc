/*
 * Launches coins when the static coin event fires: Animate stores the flight's two delegates and
 * starts Coins, which polls the counter and has CreateCoin build each coin. CreateCoin converts
 * both ends to this object's local space, lets Curve fill the points and gives a tween to the
 * engine's tween system. OnStart subscribes outside the menu scene only, and disabling or
 * destroying the component unsubscribes.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>
/// Reward coins flying from a start point to the counter (<see cref="traectory"/>) on a square-root curve, one every
/// 0.1 s of real time while the flight's coin counter says more are due; each arrival calls the flight's callback.
/// </summary>
public class MoveSpline : Behaviour
{
    public const string MenuLevel = "menu";

    public Transform[] path = [];
    public SceneObject? sprite1;
    public ObjectTemplate? coinTemplate;
    public readonly float period1 = 0.1f;
    public readonly float period2 = 0.5f;
    public readonly float time = 1f;
    public float b, c, a;
    public readonly int num = 5;
    public int coinsCount;
    public bool hideCoins;
    public int obr = 1;
    public float iter;
    public UiRect? traectory;
    public Action onEndMoveCoin = delegate { };
    public Func<int> TakeCoins = () => 0;

    private Action<Transform, Func<int>, Action>? animateHandler;
    private bool subscribed;
    private bool reported;

    protected override void OnStart()
    {
        coinsCount = 0;
        if (SceneManager.ActiveScene.Name == MenuLevel) return;
        // The event is static, so it would keep calling this component after its scene object is
        // gone unless the same delegate is removed.
        MissionRewardController.OnCoinAnimation += animateHandler = Animate;
        subscribed = true;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        // Both OnDisable and OnDestroy come here; the flag lets the removal run once, and not at
        // all if OnStart never subscribed.
        if (!subscribed) return;
        subscribed = false;
        MissionRewardController.OnCoinAnimation -= animateHandler;
    }

    public void HideCoins() => hideCoins = true;

    public void UnHideCoins() => hideCoins = false;

    public void Animate(Transform pointStart, Func<int> hasCoins, Action callback)
    {
        if (coinTemplate is null || traectory is null)
        {
            // Logged once per component, however many flights are asked for.
            if (!reported) Log.Error("MoveSpline: no coin template or target point is set; no coins fly.");
            reported = true;
            return;
        }
        onEndMoveCoin = callback;
        TakeCoins = hasCoins;
        StartRoutine(Coins(pointStart));
    }

    private IEnumerator Coins(Transform pointStart)
    {
        var pause = Wait.RealSeconds(period1);
        // Nothing here lowers the count: the loop ends when the supplied function returns 0 or
        // less, or when the start point is destroyed during a pause.
        while (TakeCoins() > 0)
        {
            if (pointStart.IsDestroyed) yield break;
            CreateCoin(pointStart);
            yield return pause;
        }
    }

    private void CreateCoin(Transform pointStart)
    {
        var parent = GetComponent<UiRect>();
        if (parent is null || coinTemplate is null || traectory is null) return;
        // A start object without a UiRect makes the coin leave from screen point (0, 0).
        var start = pointStart.SceneObject.GetComponent<UiRect>() is { } startRect ? startRect.ScreenPivot : Vector2.Zero;
        var s = parent.ScreenToLocal(start);
        var t = parent.ScreenToLocal(traectory.ScreenPivot);
        var points = new Vector3[7];
        Curve(s, t, points);
        var coin = SceneObject.Instantiate(coinTemplate, Transform);
        coin.Transform.LocalScale = Vector3.One;
        var rect = coin.GetComponent<UiRect>() ?? coin.AddComponent<UiRect>();
        float size = SceneManager.ActiveScene.Name == MenuLevel ? 90f : 56f;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size), s);
        // Hidden coins are only transparent: they still fly, and their arrival still calls the
        // callback.
        if (hideCoins && coin.GetComponent<TextureWidget>() is { } widget) widget.RawImage.Color = widget.RawImage.Color with { A = 0f };
        var flight = new PathTween(points, p => rect.AnchoredPosition = new Vector2(p.X, p.Y), time);
        flight.SetEase(Ease.InOutExpo).SetIgnoreTimeScale().SetLink(coin);
        flight.OnComplete(() =>
        {
            HearthObject.Destroy(coin);
            onEndMoveCoin();
        });
        TweenSystem.For(SceneObject.Engine).Add(flight);
    }

    /// <summary>
    /// The flight's seven points from S to T: five samples of y = a·√(b + obr·x) + c, the ends repeated. Where the
    /// curve is undefined (S.x = T.x, or a point that is not finite) the coin flies straight.
    /// </summary>
    public void Curve(Vector2 s, Vector2 t, Vector3[] points)
    {
        obr = s.X <= t.X ? 1 : -1;
        // Makes b + obr·x the distance already covered from S, so the root's argument grows from 0
        // in either direction. From x = 500 to 100, obr is -1 and b is 500; at x = 400 the sum is
        // 100.
        b = -obr * s.X;
        c = s.Y;
        float run = obr * t.X - obr * s.X;
        bool curved = run > 0f && float.IsFinite(run) && float.IsFinite(s.Y) && float.IsFinite(t.Y);
        // From (100, 0) to (500, 200) the run is 400 and a = 200 / 20 = 10. The sample at x = 200
        // is then y = 10·√100 = 100, where a straight line would give 50: the coin climbs early
        // and levels off. A run of 0 would divide by zero, hence the straight case.
        a = curved ? (t.Y - s.Y) / MathF.Sqrt(run) : 0f;
        for (int k = 0; k <= 4; k++)
        {
            Vector3 p;
            if (curved)
            {
                float x = s.X + k * obr * MathF.Abs(t.X - s.X) / 4f;
                // Rounding can push the sum slightly below 0 near S, and the root of a negative
                // number would be NaN.
                p = new Vector3(x, a * MathF.Sqrt(MathF.Max(0f, b + obr * x)) + c, 0f);
            }
            else
            {
                var straight = Vector2.Lerp(s, t, k / 4f);
                p = new Vector3(straight, 0f);
            }
            points[k + 1] = p;
        }
        points[0] = points[1];
        points[6] = points[5];
    }
}
