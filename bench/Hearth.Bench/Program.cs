using Hearth.Bench;

// Frame-cost benchmarks: each prints milliseconds and bytes allocated per frame in steady state, and what it measured.
// The ones marked "window" open the 1280 x 720 window (run them under xvfb-run -a on a machine without a display).
var which = args.Length > 0 ? args[0] : "all";
var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["behaviours"] = BehaviourFrameBench.Run,
    ["physics"] = PhysicsStepBench.Run,
    ["motion-and-sound"] = MotionAndSoundFrameBench.Run,
    ["input"] = InputFrameBench.Run,
    ["house"] = HouseLevelFrameBench.Run,
    ["ui"] = UiFrameBench.Run,
    ["lit"] = LitPrimitivesBench.Run,                    // window
    ["culling"] = ViewCullingBench.Run,                  // window
    ["house-window"] = HouseLevelFrameBench.RunWindowed, // window
    ["ui-window"] = UiFrameBench.RunWindowed,            // window
    ["idle"] = IdleFrameBench.Run,                       // window
    ["house2"] = House2LevelFrameBench.Run,
    ["fight"] = YardFightFrameBench.Run,
    ["race"] = YardRaceFrameBench.Run,
    ["house2-window"] = House2LevelFrameBench.RunWindowed, // window
    ["fight-window"] = YardFightFrameBench.RunWindowed,    // window
    ["race-window"] = YardRaceFrameBench.RunWindowed,      // window
};
if (which == "all")
{
    foreach (var b in benches.Values) b();
    return 0;
}
if (!benches.TryGetValue(which, out var run))
{
    Console.Error.WriteLine($"Unknown benchmark '{which}'. Known: all, {string.Join(", ", benches.Keys)}");
    return 2;
}
run();
return 0;
