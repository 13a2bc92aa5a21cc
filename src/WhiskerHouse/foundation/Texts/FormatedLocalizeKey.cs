using System.Globalization;
using Hearth;
using Hearth.UI;

/// <summary>
/// Composes its text once, in its first frame, from a format source and input sources, and asks the
/// text modifier (if any) to strike through or underline each input's part as the input says.
/// </summary>
public class FormatedLocalizeKey : Behaviour
{
    public UiEvent onEndInit = new();
    public AbstractIngoingText? formatText;
    public List<AbstractIngoingText?> formatInputs = new();
    public TextModifier? textModifier;
    public UiText? txtLocalize;
    public bool isUpper;

    protected override void OnStart()
    {
        txtLocalize = GetComponent<UiText>() ?? throw new InvalidOperationException($"FormatedLocalizeKey '{Name}': no text component on its object.");
        var text = IngoingFormatText.Compose(formatText, formatInputs, Name);
        txtLocalize.Text = isUpper ? text.ToUpper(CultureInfo.CurrentCulture) : text;
        if (HearthObject.Exists(textModifier))
        {
            // An upper-cased text holds its inputs upper-cased, so their parts are looked up that way.
            foreach (var input in formatInputs)
            {
                var part = isUpper ? input!.Text.ToUpper(CultureInfo.CurrentCulture) : input!.Text;
                textModifier!.AddSubstringAsModified(input.Name, part, input.ModifyType);
            }
        }
        onEndInit.Invoke();
    }
}
