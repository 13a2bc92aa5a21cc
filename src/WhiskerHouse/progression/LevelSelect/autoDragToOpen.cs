using Hearth;
using Hearth.UI;

/// <summary>
/// When the level select opens, the strip glides so that the last open frame comes to the middle: fast halfway,
/// slowing to a stop as it arrives. A frame's x is its distance right of the middle, in strip units.
/// </summary>
public class autoDragToOpen : Behaviour
{
    /// <summary>Canvas units per strip unit.</summary>
    public const float Unit = 100f;

    /// <summary>The least step, as a share of the top speed: the parabola is 0 at the start, so without it the glide never set off.</summary>
    public const float MinSpeedShare = 0.05f;

    public ScrollView? scrollView;
    public GenerateRamki? lvlSelect;
    public float maxSpeed = 5f;
    public float x1;
    public float cCoeff;
    public float dist;
    public float p;
    public float targetPosx;
    public bool flag;
    public SceneObject? targetPos;

    protected override void OnStart()
    {
        scrollView = GetComponent<ScrollView>();
        targetPos = lvlSelect?.GetActualOpenedLvl();
        if (targetPos is null || scrollView?.Content is null)
        {
            flag = true;
            return;
        }
        x1 = TargetX();
        maxSpeed = x1 * maxSpeed;
        p = x1 / 2f;
        // A frame already at (or left of) the middle has nowhere to glide to.
        if (p <= 0f)
        {
            flag = true;
            return;
        }
        cCoeff = -maxSpeed / (p * p);
        targetPosx = -x1;
    }

    /// <summary>The speed (canvas units per step) at x: 0 at 0 and at the start x1, highest (x1 × 5) halfway.</summary>
    public static float Speed(float x1, float x)
    {
        float top = x1 * 5f, half = x1 / 2f;
        return -top / (half * half) * (x - half) * (x - half) + top;
    }

    /// <summary>The target frame's x: the content's offset plus the frame's place on the strip.</summary>
    public float TargetX()
    {
        var frame = targetPos?.GetComponent<UiRect>();
        if (frame is null || scrollView?.Content is null) return 0f;
        return (scrollView.Content.AnchoredPosition.X + frame.AnchoredPosition.X) / Unit;
    }

    protected override void OnFixedUpdate()
    {
        if (scrollView?.Content is null) return;
        float x = TargetX();
        if (x < 0.1f) flag = true;
        if (level_select.inSelectLevel && scrollView.Horizontal && x > 0.1f && !flag)
        {
            float speed = MathF.Max(cCoeff * (x - p) * (x - p) + maxSpeed, maxSpeed * MinSpeedShare);
            // Never past the middle: the last step lands on it.
            scrollView.MoveContent(new System.Numerics.Vector2(-MathF.Min(speed, x * Unit), 0f));
        }
        scrollView.ClampContentNow();
    }
}
