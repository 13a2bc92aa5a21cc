using Hearth;

/// <summary>Destroys its object once it has lived longer than <see cref="LifeTime"/> seconds of game time.</summary>
public class LifetimeDestroyer : Behaviour
{
    public float LifeTime;
    private float timer;

    protected override void OnUpdate()
    {
        if (timer > LifeTime) SceneObject.Destroy(SceneObject);
        else timer += Time.DeltaTime;
    }
}
