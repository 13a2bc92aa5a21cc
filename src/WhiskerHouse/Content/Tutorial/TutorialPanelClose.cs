/*
 * Hides the object it sits on, from the input action or from a direct call to Close, and listens
 * only while enabled.
 */
using Hearth;
using Hearth.Input;

namespace WhiskerHouse;

/// <summary>Closes the slides panel on the Tutorial map's CloseTutorialPanel (Escape, the pad's east button).</summary>
internal sealed class TutorialPanelClose : Behaviour
{
    /// <summary>
    /// Kept so that OnDisable removes the same delegate OnEnable added; a fresh lambda would not
    /// match and the subscription would stay.
    /// </summary>
    private Action<InputActionContext>? handler;

    protected override void OnEnable() =>
        InputManager.Instance.GetInput<GameplayControls>().Tutorial.CloseTutorialPanel.Performed += handler ??= _ => Close();

    protected override void OnDisable()
    {
        if (handler is not null) InputManager.Instance.GetInput<GameplayControls>().Tutorial.CloseTutorialPanel.Performed -= handler;
    }

    public void Close()
    {
        if (!SceneObject.ActiveSelf) return;
        Log.Info("Tutorial: the slides are closed.");
        SceneObject.SetActive(false);
    }
}
