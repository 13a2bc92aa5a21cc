using Hearth;
using Hearth.Input;

/// <summary>
/// One cup of the older three-cup set: after three seconds the cups may be picked once, with no bid; the pick
/// shows where the ball was (under it on an A of 6 or more, else under another cup by B) and the whole set
/// goes a second later.
/// </summary>
public class Naperstok : Behaviour
{
    public const float PickRange = 30f;

    public SceneObject? ball;
    public float Timer = 3f;
    public float Timer2 = 1f;
    public bool Igra;
    public bool AAA = true;
    public int A, B;
    public bool AZAZA;
    public bool ASASA;
    public SceneObject? Naperstki;
    public SceneObject? BallStakan1, BallStakan2;
    public Naperstok? S1, S2;

    /// <summary>The draws of A and B; a scene or a test may seed it.</summary>
    public Random random = new();

    private bool opened;

    protected override void OnStart()
    {
        ball?.SetActive(false);
        Timer = 3f;
        Timer2 = 1f;
        Igra = false;
        A = random.Next(1, 10);
        B = random.Next(1, 10);
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        Timer -= dt;
        if (Timer <= 0f && !opened)
        {
            opened = true;
            Igra = true;
            ASASA = true;
        }
        if (!AAA)
        {
            Timer2 -= dt;
            if (Timer2 <= 0f && Naperstki is { IsDestroyed: false } set)
            {
                Log.Info("Naperstok: the cups are put away.");
                Destroy(set);
                return;
            }
        }
        if (Igra && LegacyInput.PointerDown(MouseButton.Left) && InputSystem.Current is not { Mouse.HiddenFromActions: true } && PointedAt()) Click();
    }

    // The main camera's ray through the pointer (the screen's middle while the cursor is captured).
    private bool PointedAt()
    {
        if (Camera.Main is not { } camera) return false;
        var mouse = InputSystem.Current?.Mouse;
        // The pointer counts rows from the top; the camera from the bottom.
        var pointer = LegacyInput.PointerPosition;
        var at = mouse is { CursorVisible: true } ? new System.Numerics.Vector2(pointer.X, Screen.Height - pointer.Y) : new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f);
        camera.ScreenPointToRay(at, out var origin, out var direction);
        return PhysicsSystem.For(SceneObject.Engine).RayCast(origin, direction, out var hit, PickRange, PhysicsSystem.AllLayers, QueryTriggers.Include)
            && hit.Collider.SceneObject == SceneObject;
    }

    /// <summary>The pick of this cup.</summary>
    public void Click()
    {
        if (!Igra) return;
        AAA = false;
        foreach (var other in new[] { S1, S2 })
        {
            if (other is null) continue;
            other.ASASA = true;
            other.Igra = false;
        }
        if (A >= 6)
        {
            ball?.SetActive(true);
            Destroy(BallStakan1);
            Destroy(BallStakan2);
            Log.Info("Naperstok: the ball was under the picked cup.");
        }
        else
        {
            var shown = B >= 5 || AZAZA ? BallStakan2 : BallStakan1;
            var gone = shown == BallStakan2 ? BallStakan1 : BallStakan2;
            shown?.SetActive(true);
            Destroy(gone);
            Destroy(ball);
            AZAZA = true;
            Log.Info("Naperstok: the ball was under another cup.");
        }
        Igra = false;
    }
}
