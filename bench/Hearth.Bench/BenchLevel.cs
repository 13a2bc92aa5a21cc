using Hearth.Input;
using Hearth.UI;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// Loads a level of the game for a bench as "--scene NAME" does: the game's state as a fresh process has it, the
/// input devices (the UI reading the mouse), the game's clips, the level built from its recipe, then half a second
/// of frames to settle. Returns the player's hands.
/// </summary>
internal static class BenchLevel
{
    public static BenchPlayer Load(Engine engine, SceneRecipe level, Action step, int fish = 0)
    {
        // An earlier bench in the same process leaves the game's singletons pointing at its own engine.
        GameStatics.ResetForTests();
        var input = InputSystem.Install(engine);
        DeviceUiInput.Install(engine);
        AudioObjects.RegisterClips(engine);
        if (fish > 0) Preferences.SetInt(MissionProgressController.FISHES_KEY, fish);
        engine.Scenes.Register(level);
        engine.Scenes.LoadNow(level.Name);
        for (int i = 0; i < 30; i++) step();
        return new BenchPlayer(engine, input, step);
    }
}
