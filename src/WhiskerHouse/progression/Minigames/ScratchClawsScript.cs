/*
 * Turns scratches into a lasting gain of force, paid from the stored energy. While isScratch is
 * set, OnUpdate reloads the energy each frame and shows the button and icon; Attack then spends
 * from that loaded value, writes it back and counts the scratch. The next OnUpdate turns a full
 * count into force. PawsScript reads forPaws each frame to drive the paws' animation.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

/// <summary>
/// Claw training at the scratching post: each scratch spends claw energy left over from the fights, and every
/// <see cref="youWon"/> scratches raise the cat's force by one over the force (big gains early, smaller later).
/// </summary>
public class ScratchClawsScript : Behaviour
{
    /// <summary>
    /// Only read in this class: while false, Attack does nothing and the count is dropped.
    /// </summary>
    public bool isScratch;
    public int hitCounter;
    public int youWon = 10;
    public float spendingEnergy = 1f;
    public float scratchForce;
    public float scratchEnergy;
    public bool forPaws;

    public SceneObject? AttackButton, EnergyIcon, ForceIcon, ForceImage, RestEnergy;
    public UiText? EnergyCurrentValue, ForceCurrentValue;

    /// <summary>
    /// Kept in fields so that Invoke, CancelInvoke and IsInvoking are all given the same delegate.
    /// </summary>
    private Action? pawsOff, hideForceImage, hideRestEnergy;

    protected override void OnCreate()
    {
        pawsOff = () => forPaws = false;
        hideForceImage = () => ForceImage?.SetActive(false);
        hideRestEnergy = () => RestEnergy?.SetActive(false);
    }

    protected override void OnStart()
    {
        scratchForce = PlayerPrefsHelper.GetFloat(MainCatScript.ForceKey, MainCatScript.DefaultForce);
        // The label shows ten times the force, cut to a whole number: 1.25 reads 12.
        SetText(ForceCurrentValue, ((int)(scratchForce * 10f)).ToString(CultureInfo.InvariantCulture));
        ForceImage?.SetActive(false);
        RestEnergy?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (isScratch)
        {
            Show(ForceIcon, true);
            Show(AttackButton, true);
            scratchEnergy = PlayerPrefsHelper.GetFloat(MainCatScript.EnergyKey, 0f);
            if (EnergyIcon?.GetComponent<Image>() is { } bar) bar.FillAmount = scratchEnergy < 0f ? 0f : scratchEnergy / MainCatScript.MaxEnergy;
        }
        else
        {
            Show(ForceIcon, false);
            Show(AttackButton, false);
            // Leaving early forfeits a partial count: nine scratches of ten earn nothing.
            if (hitCounter > 0) hitCounter = 0;
        }

        if (hitCounter == youWon)
        {
            // The gain shrinks as the force grows: 2 becomes 2.5, then 2.9. The force must not be
            // zero here.
            scratchForce += 1f / scratchForce;
            PlayerPrefsHelper.SetFloat(MainCatScript.ForceKey, scratchForce);
            int shown = (int)(scratchForce * 10f) + (int)(10f / scratchForce);
            SetText(ForceCurrentValue, shown.ToString(CultureInfo.InvariantCulture));
            hitCounter = 0;
            ForceImage?.SetActive(true);
            // A hide still pending from an earlier gain would cut this showing short.
            CancelInvoke(hideForceImage);
            Invoke(hideForceImage!, 2f);
            Log.Info(FormattableString.Invariant($"ScratchClawsScript: force up to {scratchForce:0.##}."));
        }

        // Timed from the first scratch; later ones don't extend the three seconds.
        if (forPaws && !IsInvoking(pawsOff)) Invoke(pawsOff!, 3f);
    }

    /// <summary>One scratch at the post, when there is the energy for it.</summary>
    public void Attack()
    {
        if (!isScratch) return;
        SetText(EnergyCurrentValue, (scratchEnergy < 0f ? 0 : (int)scratchEnergy).ToString(CultureInfo.InvariantCulture));
        Log.Info("Attack");
        if (scratchEnergy >= spendingEnergy)
        {
            scratchEnergy -= spendingEnergy;
            forPaws = true;
            hitCounter++;
            // Must be stored, or the next OnUpdate would reload the old energy and undo the
            // spending.
            PlayerPrefsHelper.SetFloat(MainCatScript.EnergyKey, scratchEnergy);
        }
        else if (RestEnergy is not null)
        {
            RestEnergy.SetActive(true);
            CancelInvoke(hideRestEnergy);
            Invoke(hideRestEnergy!, 1f);
        }
    }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void Show(SceneObject? obj, bool show)
    {
        // OnUpdate calls this every frame, so SetActive runs only on a change.
        if (obj is { IsDestroyed: false } && obj.ActiveSelf != show) obj.SetActive(show);
    }
}
