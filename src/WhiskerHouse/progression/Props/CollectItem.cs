using System.Collections;
using System.Numerics;
using Hearth;

/// <summary>
/// A thing the cat takes by touching it: the take reports the deed (<see cref="EventSend"/>), leaves the take
/// effect behind and removes the thing. A second touch in the same step is ignored.
/// </summary>
public abstract class CollectItem : Behaviour
{
    public const float DELAY_SOUNDS = 1.5f;

    public ObjectTemplate? particle;
    public bool isSoundDelay;
    public bool flag;
    public Routine? delayRoutine;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCat(other.SceneObject)) Take();
    }

    protected override void OnCollisionEnter(in Collision collision)
    {
        if (IsCat(collision.Collider.SceneObject)) Take();
    }

    /// <summary>Reports the take to whoever counts it.</summary>
    public abstract void EventSend();

    /// <summary>Takes the item as a touch would, without asking who touched it.</summary>
    public void ItemGrab() => Take();

    protected static bool IsCat(SceneObject obj) => obj.GetComponent<PlayerCatMovement>() is not null;

    private void Take()
    {
        if (flag) return;
        EventSend();
        DestroyItem();
    }

    protected void DestroyItem()
    {
        if (flag) return;
        if (particle is not null)
        {
            var effect = SceneObject.Instantiate(particle, Transform.Position, Quaternion.Identity);
            if (effect.GetComponentInChildren<AudioSource>() is not null && isSoundDelay)
            {
                StopRoutine(delayRoutine);
                delayRoutine = StartRoutine(SoundDelay());
            }
        }
        HearthObject.Destroy(SceneObject);
        flag = true;
    }

    private IEnumerator SoundDelay()
    {
        yield return Wait.RealSeconds(DELAY_SOUNDS);
        delayRoutine = null;
    }

    protected override void OnDestroy() => StopRoutine(delayRoutine);
}
