using Hearth;

namespace Brindlewood.Tutorial;

/// <summary>Tells slide views to go to the previous or the next slide.</summary>
public abstract class AbstractElementSwitcher : Behaviour
{
    public abstract event Action onPreviousElementSwitch;
    public abstract event Action onNextElementSwitch;
}
