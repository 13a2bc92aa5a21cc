using Hearth;

/// <summary>Marks the level select as shown while it is enabled.</summary>
public class level_select : Behaviour
{
    public const string OPENED_LEVEL_PREFIX = "opened_level";

    public static bool inSelectLevel;

    protected override void OnEnable() => inSelectLevel = true;

    protected override void OnDisable() => inSelectLevel = false;

    /// <summary>Opens the frame of <paramref name="level"/> for good.</summary>
    public static void OpenLevel(string level) => Prefs.Save(OPENED_LEVEL_PREFIX + level, 1);

    internal static void ResetForTests() => inSelectLevel = false;
}
