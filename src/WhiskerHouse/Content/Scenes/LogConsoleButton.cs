using System.Numerics;
using Hearth;
using Hearth.UI;
using TibLogging;

namespace WhiskerHouse;

/// <summary>The hidden button that opens the log console: an invisible button over a scene's title, tapped six times in a row.</summary>
internal static class LogConsoleButton
{
    public const string ObjectName = "ButtonLogger";

    public static ButtonLogger AddTo(Component canvas, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var image = UiBuild.Panel(canvas, ObjectName, anchor, size, position, Color.White);
        image.SceneObject.AddComponent<Button>();
        // Made after the title, so it lies over it and takes the taps.
        return image.SceneObject.AddComponent<ButtonLogger>();
    }
}
