namespace Hearth.UI;

/// <summary>A control that takes the keyboard while focused (text fields); it hears when the focus moves away.</summary>
public interface IFocusable
{
    void OnFocusLost();
}
