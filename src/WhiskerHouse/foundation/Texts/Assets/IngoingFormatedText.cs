/*
 * Reads the format source and each input source anew on every access and passes their texts to
 * TextFormat.Compose, so a change in any source shows at the next read.
 */
using WhiskerHouse.Texts;

namespace VantorDev.Extensions.IngoingText;

/// <summary>A format text whose placeholders {0}, {1}, … take the texts of the input sources in array order.</summary>
public class IngoingFormatedText : AbstractIngoingText
{
    public AbstractIngoingText? formatedText;
    public AbstractIngoingText[] inputTexts = [];

    public override string Text
    {
        get
        {
            var format = formatedText ?? throw new InvalidOperationException($"IngoingFormatedText '{Name}' has no format text.");
            // Input i fills placeholder {i}, so reordering the array changes the result; a null
            // entry throws with its index.
            var args = new string[inputTexts.Length];
            for (int i = 0; i < args.Length; i++)
                args[i] = (inputTexts[i] ?? throw new InvalidOperationException($"IngoingFormatedText '{Name}': input {i} is missing.")).Text;
            return TextFormat.Compose(format.Text, args);
        }
    }
}
