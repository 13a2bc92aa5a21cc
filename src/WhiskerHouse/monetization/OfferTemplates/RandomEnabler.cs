using Hearth;

namespace VantorDev.OfferTemplates;

/// <summary>Shows one object of its list, drawn at random (a decoration of an offer window).</summary>
public class RandomEnabler : Behaviour
{
    public const string EmptyListError = "Обнаружен пустой лист";

    public List<SceneObject?> gameObjects = new();
    public bool activeOnEnable;
    public bool activeOnAwake = true;
    public int currentRand;
    public int previousRand;

    /// <summary>Where the draws come from; tests give a seeded one.</summary>
    public Random random = Random.Shared;

    protected override void OnCreate()
    {
        if (gameObjects.Count == 0)
        {
            Log.Error(EmptyListError);
            Destroy(this);
            return;
        }
        foreach (var obj in gameObjects) obj?.SetActive(false);
        if (activeOnAwake) Randomize();
    }

    protected override void OnEnable()
    {
        if (activeOnEnable && gameObjects.Count > 0) Randomize();
    }

    public virtual void Randomize()
    {
        currentRand = random.Next(gameObjects.Count);
        gameObjects[previousRand]?.SetActive(false);
        gameObjects[currentRand]?.SetActive(true);
        previousRand = currentRand;
    }
}
