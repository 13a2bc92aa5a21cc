/*
 * Tells an InputScriptStep's action; a default step reads as Set, being zero.
 */
namespace Hearth.Input;

internal enum InputScriptStepKind
{
    Set,
    WaitFrames,
    WaitSeconds,
    Log,
    ReleaseAll,
    Focus,
    Quit,
    Screenshot,
    WaitScene,
    WaitLog,
    WalkTo,
    When,
}
