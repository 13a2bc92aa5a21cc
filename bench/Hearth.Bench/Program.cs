using Hearth.Bench;

// Frame-cost benchmarks: each prints milliseconds and bytes allocated per frame in steady state.
var which = args.Length > 0 ? args[0] : "all";
var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["behaviours"] = BehaviourFrameBench.Run,
    ["physics"] = PhysicsStepBench.Run,
    ["motion-and-sound"] = MotionAndSoundFrameBench.Run,
    ["input"] = InputFrameBench.Run,
    ["lit"] = LitPrimitivesBench.Run,
    ["ui"] = UiFrameBench.Run,
    ["house"] = HouseLevelFrameBench.Run,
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
