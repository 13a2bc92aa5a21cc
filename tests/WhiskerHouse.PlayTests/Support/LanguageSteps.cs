namespace WhiskerHouse.PlayTests.Support;

/// <summary>
/// Input-script steps for the settings card's language panel, in the 1280x720 window: the dropdown, its "Language"
/// row and the "Русский" button; then "English" on the Russian panel.
/// </summary>
public static class LanguageSteps
{
    public const string ChooseRussian = """
        {"set": "<Mouse>/position", "value": [640, 240]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitSeconds": 0.3},
        {"set": "<Mouse>/position", "value": [640, 367]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitSeconds": 0.3},
        {"set": "<Mouse>/position", "value": [640, 413]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitSeconds": 0.5}
        """;

    public const string ChooseEnglish = """
        {"set": "<Mouse>/position", "value": [640, 326]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitSeconds": 0.5}
        """;
}
