using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// The energy bar's five paws: a bright paw over a dim one for each attempt left. When an attempt is spent its
/// bright paw blinks out (<see cref="OneEnergeScript"/>); when one comes back its paw lights again.
/// </summary>
public sealed class EnergyPawsView : Behaviour
{
    public Image[] brightPaws = [];

    private int shown = -1;

    protected override void OnUpdate()
    {
        if (EnergyForGame.Inst is not { IsDestroyed: false } energy) return;
        int attempts = energy.CountEnergy >= EnergyForGame.DEFF_VALUE_ENERGY ? EnergyForGame.DEFF_ATTEMPT_COUNT : energy.GetCountAttempts();
        attempts = Math.Clamp(attempts, 0, brightPaws.Length);
        if (attempts == shown) return;
        for (int i = 0; i < brightPaws.Length; i++)
        {
            var paw = brightPaws[i];
            bool lit = i < attempts;
            if (!lit && shown > i && shown >= 0)
            {
                // Just spent: it blinks out by itself.
                paw.SceneObject.AddComponent<OneEnergeScript>(s => s.sprite = paw);
                continue;
            }
            if (lit) foreach (var blink in paw.SceneObject.GetComponents<OneEnergeScript>()) HearthObject.Destroy(blink);
            paw.Enabled = lit;
        }
        shown = attempts;
    }
}
