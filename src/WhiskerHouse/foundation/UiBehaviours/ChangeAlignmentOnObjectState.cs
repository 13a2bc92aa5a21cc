using System.Collections;
using Hearth;
using Hearth.UI;

/// <summary>Sets a layout group's child alignment, one frame after it is enabled, from whether an object is active.</summary>
public class ChangeAlignmentOnObjectState : Behaviour
{
    public SceneObject? goToCheck;
    public BoxAlignment anchorOnActive;
    public BoxAlignment anchorOnInactive;
    protected LinearLayoutGroup? group;

    protected override void OnCreate() => group = GetComponent<LinearLayoutGroup>();

    protected override void OnEnable() => StartRoutine(CheckAnchors());

    protected virtual IEnumerator CheckAnchors()
    {
        yield return null;
        if (group is null)
        {
            Log.Error($"ChangeAlignmentOnObjectState on '{SceneObject.Name}' has no horizontal or vertical layout group.");
            yield break;
        }
        group.ChildAlignment = goToCheck is { ActiveInHierarchy: true } ? anchorOnActive : anchorOnInactive;
    }
}
