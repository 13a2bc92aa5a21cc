using System.Numerics;
using Hearth;

namespace Mossgrove.Ability;

/// <summary>
/// Turns every second visible ability panel about the vertical axis (by <see cref="rotationAngle"/>), so a row of
/// bubbles alternates its tails; each button inside takes its panel's turn as well, which turns it back to face
/// the player. It runs whenever a button's view changes.
/// </summary>
public class AbilityButtonRotationView : Behaviour
{
    public List<AbstractAbilityButton> abilities = new();
    public float rotationAngle;
    public List<AbstractAbilityButton> abilityEnabledCount = new();

    private Action? update;

    protected override void OnEnable()
    {
        update ??= UpdateRotation;
        foreach (var button in abilities) button.onUpdateView += update;
    }

    protected override void OnDisable()
    {
        if (update is null) return;
        foreach (var button in abilities) button.onUpdateView -= update;
    }

    public void UpdateRotation()
    {
        foreach (var button in abilities)
        {
            var panel = button.AbilityObject;
            // Every visible panel gets its turn below, so the row is set from scratch.
            if (panel is null || !panel.ActiveSelf) continue;
            abilityEnabledCount.Add(button);
        }
        for (int i = 0; i < abilityEnabledCount.Count; i++)
        {
            var button = abilityEnabledCount[i];
            var panel = button.AbilityObject!.Transform;
            Turn(panel, i % 2 == 0 ? MathUtil.YawRotation(rotationAngle) : Quaternion.Identity);
            if (button.AbilityEventButton is { } trigger) Turn(trigger.Transform, panel.LocalRotation);
        }
        abilityEnabledCount.Clear();
    }

    // The view runs on every change of a charge: an unchanged turn must not lay the screen out again.
    private static void Turn(Transform t, Quaternion rotation)
    {
        if (t.LocalRotation != rotation) t.LocalRotation = rotation;
    }
}
