/*
 * Supplies the text configured in its public field, read afresh at each GetValue.
 */
namespace Brindlewood.Analytics;

/// <summary>A fixed text.</summary>
public class StringAnalyticsSetter : AbstractAnalyticsSetter
{
    public string valueToSet = "";

    protected override void GetValue() => value = valueToSet;
}
