/*
 * Run fills a headless scene with spinners in one batch, then hands FrameMeter a single engine
 * step as the frame, so the figure is dominated by dispatching many tiny OnUpdate calls.
 */
namespace Hearth.Bench;

/// <summary>5,000 objects with one per-frame behaviour each, on the headless host.</summary>
internal static class BehaviourFrameBench
{
    private sealed class Spinner : Behaviour
    {
        private float angle;
        protected override void OnUpdate()
        {
            angle += 90f * Time.DeltaTime;
            // One subtraction is enough while a frame turns less than a full circle: 365 becomes
            // 5.
            if (angle > 360f) angle -= 360f;
        }
    }

    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        host.Engine.Batch(() =>
        {
            for (int i = 0; i < 5000; i++) new SceneObject($"Spinner {i}").AddComponent<Spinner>();
        });
        FrameMeter.Measure("5000 behaviours", () => host.Step());
    }
}
