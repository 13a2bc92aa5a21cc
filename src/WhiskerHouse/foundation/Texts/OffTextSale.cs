using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

/// <summary>
/// The sale label: shows its key's translation in its first frame, or hides the text's object when the
/// translation is exactly "clear" (how a language goes without the label).
/// </summary>
public class OffTextSale : Behaviour
{
    public const string CLEAR = "clear";

    public UiText? text;
    public string keyText = "";
    public string txtOff = "";

    protected override void OnStart()
    {
        if (text is null) throw new InvalidOperationException($"OffTextSale '{Name}': no text.");
        txtOff = Localizator.GetString(keyText);
        if (txtOff == CLEAR) text.SceneObject.SetActive(false);
        else text.Text = txtOff;
    }
}
