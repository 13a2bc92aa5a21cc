using System.Globalization;
using Hearth;
using Hearth.UI;

/// <summary>
/// The level select's strip: 21 frames, one per row of the mission table, hung side by side on hinges from the
/// strip, each a little higher or lower than the next, with its price. Frames up to the stored count open at start.
/// </summary>
public class GenerateRamki : Behaviour
{
    public const int FrameCount = 21;
    public const string NAME_KEY = "Name";
    public const string OPENED_SUFFIX = "_opened_level";

    public ObjectTemplate? ramkaTemplate;
    public UiRect? rb;
    public ScrollView? scrollView;
    public SceneObject?[] ramki = new SceneObject?[FrameCount];
    public int[] prices = new int[FrameCount];
    public float sdvig;
    public float interval;

    /// <summary>How far the strip's small height offsets reach, in canvas units per unit of offset.</summary>
    public float offsetScale = 100f;

    public Random random = Random.Shared;

    protected override void OnStart()
    {
        int n = PlayerPrefsHelper.GetInt(PlayerPrefsHelper.GetString(NAME_KEY, "") + OPENED_SUFFIX, 0);
        for (int k = 0; k <= n && k < ramki.Length; k++) ramki[k]?.GetComponent<Ramka>()?.Open();
    }

    /// <summary>Builds the 21 frames into <see cref="ramki"/> and lays them out along the strip.</summary>
    public void generateRamka()
    {
        if (ramkaTemplate is null || rb is null) return;
        for (int k = 0; k < FrameCount; k++)
        {
            var frame = SceneObject.Instantiate(ramkaTemplate, rb.Transform);
            frame.Name = string.Format(CultureInfo.InvariantCulture, "Ramka{0}lvl", k);
            frame.Transform.LocalScale = System.Numerics.Vector3.One;
            var hinge = frame.GetComponent<Hinge2D>() ?? frame.AddComponent<Hinge2D>();
            hinge.Anchor = rb.Transform;
            var ramka = frame.GetComponent<Ramka>();
            ramka?.SetLoc(k);
            if (ramka is not null) ramka.price = prices[k];
            ramki[k] = frame;
        }
        for (int k = 0; k < FrameCount; k++)
        {
            var frame = ramki[k]!;
            var rect = frame.GetComponent<UiRect>();
            float y = Range(-0.2f, 0.1f) * offsetScale;
            if (rect is not null) rect.AnchoredPosition = new System.Numerics.Vector2(interval * k - sdvig, y);
            var hinge = frame.GetComponent<Hinge2D>()!;
            hinge.AngularDrag = Range(60f, 100f);
            hinge.UseLimits = true;
            hinge.LowerAngle = -45f;
            hinge.UpperAngle = 45f;
        }
    }

    private float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>The open frame with the highest index; the first frame when none is open.</summary>
    public SceneObject? GetActualOpenedLvl()
    {
        for (int k = ramki.Length - 1; k >= 0; k--)
            if (ramki[k]?.GetComponent<Ramka>() is { isOpen: true }) return ramki[k];
        return ramki.Length > 0 ? ramki[0] : null;
    }

    /// <summary>Destroys every frame of the strip.</summary>
    public void setNull()
    {
        for (int k = 0; k < ramki.Length; k++)
        {
            if (ramki[k] is { } frame) Destroy(frame);
            ramki[k] = null;
        }
    }
}
