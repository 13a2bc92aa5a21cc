using System.Globalization;

namespace VantorDev.Chimebell;

/// <summary>Counts its trigger up by the step on each call; a value that is not a whole number starts again from the step.</summary>
public class SetterInAppTrigger : AbstractCallerInAppTrigger
{
    public int defualtValue = 1;
    public int currentValue;

    public override void UpdateTrigger()
    {
        var chimebell = Chimebell.Instance;
        if (chimebell == null || keyTriggerData == null) return;
        string? stored = chimebell.GetTriggerValueForKey(keyTriggerData.id);
        currentValue = int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        currentValue += defualtValue;
        chimebell.SetTrigger(keyTriggerData.id, currentValue.ToString(CultureInfo.InvariantCulture));
    }
}
