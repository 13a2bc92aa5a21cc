/*
 * Decides which characters an InputField accepts and whether it masks them.
 */
namespace Hearth.UI;

public enum InputContentType
{
    Standard = 0,
    /// <summary>Shown as asterisks.</summary>
    Password = 1,
    IntegerNumber = 2,
    DecimalNumber = 3,
}
