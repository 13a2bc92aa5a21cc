/*
 * Keeps two groups of objects in opposite states, driven by one ready flag. Setting IsEditorReady
 * raises onChangeStatus, and RewardReview, subscribed while enabled, then applies the flag to both
 * groups.
 */
using Hearth;

namespace RoroZiz.RewardManager;

/// <summary>Shows one group of objects while its reward is ready and the other while it is not.</summary>
public class RewardReadyView : Behaviour
{
    public bool isEditorReady = true;
    public event Action onChangeStatus = delegate { };
    public SceneObject?[] readyObject = [];
    public SceneObject?[] notReadyObject = [];

    private Action? review;

    public bool IsEditorReady
    {
        get => isEditorReady;
        set
        {
            // Setting the same value again raises nothing, so listeners hear only real changes.
            if (isEditorReady == value) return;
            isEditorReady = value;
            onChangeStatus();
        }
    }

    public bool IsReady => isEditorReady;

    protected override void OnEnable()
    {
        // Reviewed on each enable, since changes made while disabled were not heard.
        RewardReview();
        onChangeStatus += review ??= RewardReview;
    }

    protected override void OnDisable()
    {
        if (review != null) onChangeStatus -= review;
    }

    public void RewardReview()
    {
        foreach (var obj in readyObject) obj?.SetActive(isEditorReady);
        foreach (var obj in notReadyObject) obj?.SetActive(!isEditorReady);
    }
}
