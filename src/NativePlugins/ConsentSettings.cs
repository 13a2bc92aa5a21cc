/*
 * Holds the wording and link targets of the consent plugin as an immutable record, whose defaults
 * make a plain new ConsentSettings() complete.
 */
namespace NativePlugins;

/// <summary>What the consent stand-in shows and links to; the addresses are the maker's documents.</summary>
public sealed record ConsentSettings
{
    public string PrivacyUrl { get; init; } = "https://whiskerhouse.example/privacy";
    public string TermsUrl { get; init; } = "https://whiskerhouse.example/terms";
    /// <summary>
    /// Reaches the game through getEulaUrl; the consent dialog has no link to it.
    /// </summary>
    public string EulaUrl { get; init; } = "https://whiskerhouse.example/eula";

    public string Title { get; init; } = "Your privacy";

    public string BaseText { get; init; } =
        "Whisker House keeps your progress and settings on this computer and counts anonymous play statistics " +
        "to make the game better. Please read our privacy policy and accept it to play.";

    /// <summary>
    /// Replaces BaseText when the dialog opens for the register policy; Title serves both.
    /// </summary>
    public string RegisterText { get; init; } =
        "To link an account we also keep your player name and purchases. Please read the terms of use and accept them.";
}
