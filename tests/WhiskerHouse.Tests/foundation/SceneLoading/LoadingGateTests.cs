/*
 * Checks when ConditionsBeforeLoad lets loading go on, depending on its main time-out, the
 * optional conditions, the player's consent and the plugin host. A test builds a gate with
 * NewGate, then OpenAfter starts the wait and steps frames until its task completes. The callback
 * given to OpenAfter changes the state at chosen moments, so the opening time shows which part was
 * the last to hold the gate. The upper bounds leave room for a few frames of 0.05 s.
 */
using CustomCode;
using GDPRController;
using Hearth;
using VantorDev.LoadSceneManager;

namespace WhiskerHouse.Tests.Foundation.SceneLoading;

public class LoadingGateTests : EngineTest
{
    private sealed class TestCondition : AbstractCondition
    {
        /// <summary>
        /// Set by a test while the gate is waiting; the gate sees it the next time it polls
        /// IsInited.
        /// </summary>
        public bool Ready;
        public override bool IsInited() => Ready;
    }

    /// <summary>
    /// Set by NewGate, which has to be called before OpenAfter.
    /// </summary>
    private ConditionsBeforeLoad gate = null!;

    public LoadingGateTests()
    {
        Host.FrameSeconds = 0.05;
        Engine.Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    private ConditionsBeforeLoad NewGate(float mainTimeOut = 3f, params AbstractCondition[] conditions)
    {
        gate = new SceneObject("Gate").AddComponent<ConditionsBeforeLoad>(g =>
        {
            g.mainTimeOut = mainTimeOut;
            // Without arguments this is an empty list, not null.
            g.conditions = conditions.ToList();
        });
        return gate;
    }

    private static TestCondition Optional(float timeOut) => DataAsset.Create<TestCondition>("optional", c => c.timeOutCondition = timeOut);

    /// <summary>Runs the gate and returns the real seconds until it opened (or -1 within the limit).</summary>
    private double OpenAfter(Action<double>? each = null, double limit = 20)
    {
        // Declared outside the using block, because the loop context is needed only to start the
        // wait, while the task is watched until the end.
        Task task;
        // As in the game, the gate starts on the game loop (the controller starts it from a handler).
        using (Engine.EnterLoopContext()) task = gate.ConditionsInitAwaitor();
        double start = Engine.Time.RealtimeSinceStartup;
        while (!task.IsCompleted)
        {
            double t = Engine.Time.RealtimeSinceStartup - start;
            // The -1 lies below the lower bound of the ranges the tests check, so a gate that
            // never opens fails the test instead of hanging it.
            if (t > limit) return -1;
            // Runs before every frame, so a callback with a condition such as t >= 2 is true again
            // and again; the tests add a state check to raise their event once.
            each?.Invoke(t);
            Step();
        }
        return Engine.Time.RealtimeSinceStartup - start;
    }

    private static void PolicyAccepted() => Policy.OnPolicyHandler("policyAccepted", "{}");

    [Fact]
    public void With_no_optional_condition_the_gate_opens_after_the_main_time_out_without_the_host()
    {
        NewGate();
        // Consent is given in advance, which leaves the main time-out of 3 s as the only wait.
        PolicyAccepted();
        double opened = OpenAfter();
        Assert.InRange(opened, 3.0, 3.15);
        Assert.False(OrvoResourcesManager.isInit);
    }

    [Fact]
    public void A_long_optional_condition_holds_the_gate_until_its_time_out_even_with_the_host_ready_early()
    {
        var slow = Optional(10f);
        NewGate(3f, slow);
        PolicyAccepted();
        // The host is ready at 2 s and the main time-out ends at 3 s, so only the optional
        // condition's 10 s can explain the opening time.
        double opened = OpenAfter(t => { if (t >= 2 && !OrvoResourcesManager.isInit) HostReady(); });
        Assert.InRange(opened, 10.0, 10.2);
        Assert.True(slow.hadCallbackOccurs, "the time-out cancelled the condition's poll");
    }

    [Fact]
    public void An_optional_condition_that_holds_lets_the_gate_open_when_the_host_is_ready()
    {
        var quick = Optional(10f);
        NewGate(3f, quick);
        PolicyAccepted();
        double opened = OpenAfter(t =>
        {
            // The condition holds from 1 s and the main time-out ends at 3 s. The host at 4 s is
            // the last to arrive, so the gate opens then and does not wait for the condition's 10
            // s.
            if (t >= 1) quick.Ready = true;
            if (t >= 4 && !OrvoResourcesManager.isInit) HostReady();
        });
        Assert.InRange(opened, 4.0, 4.15);
    }

    [Fact]
    public void Optional_time_out_zero_completes_the_optional_side_after_one_frame()
    {
        // With both time-outs at zero the gate still needs a frame or so to notice, hence a range
        // and not exactly 0. The host is not needed.
        NewGate(0f, Optional(0f));
        PolicyAccepted();
        double opened = OpenAfter();
        Assert.InRange(opened, 0.0, 0.15);
    }

    [Fact]
    public void Consent_that_cannot_be_obtained_ends_the_wait_once_the_host_is_ready()
    {
        // No consent plugin answers here: not accepted, not ready.
        NewGate(1f, Optional(5f));
        // The time-outs are over after 1 s and 5 s, yet the gate stays shut without consent until
        // the host reports ready at 6 s.
        double opened = OpenAfter(t => { if (t >= 6 && !OrvoResourcesManager.isInit) HostReady(); });
        Assert.InRange(opened, 6.0, 6.15);
    }

    [Fact]
    public void Without_reachability_the_consent_wait_ends_at_its_first_check()
    {
        // Replaces the network set in the constructor. Consent is not given either, so opening at
        // 0.5 s shows that only the main time-out was waited for.
        Engine.Application.ReachabilityOverride = NetworkReachability.NotReachable;
        NewGate(0.5f);
        double opened = OpenAfter();
        Assert.InRange(opened, 0.5, 0.6);
    }

    [Fact]
    public void Consent_accepted_during_the_gate_opens_it()
    {
        NewGate(1f);
        // The main time-out is over after 1 s, so from then on consent alone holds the gate, and
        // it opens when consent arrives at 2.5 s.
        double opened = OpenAfter(t => { if (t >= 2.5 && !gate.isPolicyAccepted) PolicyAccepted(); });
        Assert.InRange(opened, 2.5, 2.65);
    }

    // The host's end of start-up, raised the way the plugin host raises it when its plugins are done.
    private static void HostReady() =>
        typeof(OrvoResourcesManager).GetMethod("OnEndInit", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.Invoke(null, null);
}
