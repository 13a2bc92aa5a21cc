using Hearth;

/// <summary>Removes its object a set time after its first frame.</summary>
public class destroybytime : Behaviour
{
    public float time = 2f;

    private bool scheduled;

    protected override void OnUpdate()
    {
        if (scheduled) return;
        scheduled = true;
        Destroy(SceneObject, time);
    }
}
