using Hearth;

/// <summary>The thrown cheese: it lies for ten seconds of game time, then is gone.</summary>
public class CheeseController : Behaviour
{
    public const float LifeSeconds = 10f;
    public const string CheeseTag = "cheese";

    public float gameTimer;
    public bool flag;

    protected override void OnEnable() => flag = true;

    protected override void OnUpdate()
    {
        if (!flag) return;
        gameTimer += Time.DeltaTime;
        if (gameTimer < LifeSeconds) return;
        flag = false;
        Destroy(SceneObject);
    }
}
