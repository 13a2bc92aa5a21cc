using Hearth;

namespace VantorDev.LoadSceneManager;

/// <summary>A pre-load condition of the loading gate: mandatory or optional, with a time-out for the optional side.</summary>
public abstract class AbstractCondition : DataAsset
{
    public bool isMandatory;
    public float timeOutCondition;
    public bool hadCallbackOccurs;

    public event Action OnInitCondition = delegate { };

    public bool IsManadatory => isMandatory;
    public float TimeOutCondition => timeOutCondition;

    public abstract bool IsInited();

    /// <summary>Ends the condition's poll without it being satisfied.</summary>
    public void CancelTask() => hadCallbackOccurs = true;

    public void InvokeOnInitCondition()
    {
        hadCallbackOccurs = true;
        OnInitCondition();
    }

    /// <summary>Completes once the condition holds or was cancelled; checks at once, then once per frame.</summary>
    public Task InitConditionAwaitor() => GameTask.Until(() => IsInited() || hadCallbackOccurs);
}
