using System.Globalization;
using WhiskerHouse.Texts;

/// <summary>A format source whose placeholders take the texts of the input sources in list order, upper-cased on request.</summary>
public class IngoingFormatText : AbstractIngoingText
{
    public AbstractIngoingText? formatText;
    public List<AbstractIngoingText?> formatInputs = new();
    public bool isUpper;

    public override string Text
    {
        get
        {
            var text = Compose(formatText, formatInputs, SceneObject.Name);
            return isUpper ? text.ToUpper(CultureInfo.CurrentCulture) : text;
        }
    }

    /// <summary>The format source's text with the inputs' texts as its arguments.</summary>
    internal static string Compose(AbstractIngoingText? format, List<AbstractIngoingText?> inputs, string owner)
    {
        if (format is null) throw new InvalidOperationException($"'{owner}' has no format text.");
        var args = new string[inputs.Count];
        for (int i = 0; i < args.Length; i++)
            args[i] = (inputs[i] ?? throw new InvalidOperationException($"'{owner}': format input {i} is missing.")).Text;
        return TextFormat.Compose(format.Text, args);
    }
}
