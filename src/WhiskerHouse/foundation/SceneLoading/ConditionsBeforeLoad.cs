/*
 * Holds back the first scene load until LoadSceneController's await on ConditionsInitAwaitor
 * completes. Three tasks run side by side: mandatory waits, optional waits and a timer for the
 * optional ones. The waits are polls over condition state, the plugin callback and consent, where
 * the Policy.Accepted event only sets a flag that the poll reads.
 */
using CustomCode;
using GDPRController;
using Hearth;

namespace VantorDev.LoadSceneManager;

/// <summary>
/// The pre-load gate of the first load of a run. It opens when the mandatory side is done (mandatory
/// conditions, consent accepted or not obtainable, and at least <see cref="mainTimeOut"/> seconds) and
/// the first of: the optional side (optional conditions and the plugin host ready) or the largest
/// optional time-out.
/// </summary>
public class ConditionsBeforeLoad : Behaviour
{
    public List<AbstractCondition> conditions = new();
    public float mainTimeOut = 3f;
    public bool isPolicyAccepted;

    protected override void OnCreate() => Policy.Accepted += OnPolicyAccepted;

    protected override void OnDestroy() => Policy.Accepted -= OnPolicyAccepted;

    private void OnPolicyAccepted(string _) => isPolicyAccepted = true;

    public virtual async Task ConditionsInitAwaitor()
    {
        // All three start before the await, so their times overlap: with mandatory done at 3 s, an
        // optional condition stuck and a time-out of 5 s, the gate opens at 5 s. WhenAny does not
        // rethrow an optional fault, while a mandatory one reaches the caller.
        var mandatory = MandatoryInitConditions();
        var optional = OptioanlConditionsAwaitor();
        var timeout = TimeoutConditions();
        await Task.WhenAll(mandatory, Task.WhenAny(optional, timeout));
    }

    private List<AbstractCondition> Pending(bool mandatory)
    {
        var list = new List<AbstractCondition>();
        foreach (var c in conditions)
        {
            if (c is null || c.isMandatory != mandatory) continue;
            // Conditions already met or cancelled need no poll and add nothing to the longest
            // time-out.
            if (c.IsInited() || c.hadCallbackOccurs) continue;
            list.Add(c);
        }
        return list;
    }

    private Task MandatoryInitConditions()
    {
        var tasks = Pending(true).Select(c => c.InitConditionAwaitor()).ToList();
        tasks.Add(PolicyAcceptAwaitor());
        tasks.Add(GameTask.RealDelay(mainTimeOut));
        return Task.WhenAll(tasks);
    }

    private Task OptioanlConditionsAwaitor()
    {
        var tasks = Pending(false).Select(c => c.InitConditionAwaitor()).ToList();
        tasks.Add(OrvoInitAwaitor());
        return Task.WhenAll(tasks);
    }

    private async Task TimeoutConditions()
    {
        var pending = Pending(false);
        // Completing here ends the WhenAny at once, so the plugin host is then not waited for.
        if (pending.Count == 0) return;
        float longest = pending.Max(c => c.timeOutCondition);
        if (longest <= 0f)
        {
            await GameTask.NextFrame();
            return;
        }
        await GameTask.RealDelay(longest);
        // Cancelling ends the polls still running; time-outs of 2 and 5 share one 5 s delay, after
        // which both conditions are marked.
        foreach (var c in pending) c.CancelTask();
    }

    private Task PolicyAcceptAwaitor() => GameTask.Until(ConsentSettled);

    private bool ConsentSettled()
    {
        if (Application.IsEditor) return true;
        if (Policy.IsBasePolicyAccepted()) return true;
        if (isPolicyAccepted) return true;
        if (Application.InternetReachability == NetworkReachability.NotReachable) return true;
        // Before isInit is set, a policy that is not ready keeps the poll waiting; afterwards it
        // counts as consent not obtainable.
        return OrvoResourcesManager.isInit && !Policy.IsReady();
    }

    private static Task OrvoInitAwaitor()
    {
        bool ready = false;
        OrvoResourcesManager.isInitPlugin(() => ready = true);
        return GameTask.Until(() => ready);
    }
}
