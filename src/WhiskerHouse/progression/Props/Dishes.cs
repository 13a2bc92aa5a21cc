using Hearth;

/// <summary>A breakable dish: the cat's touch breaks it, one broken item for the missions.</summary>
public class Dishes : CollectItem
{
#pragma warning disable CS0067 // kept for scene bindings; the break is counted through the spawner
    public event Action? OnEventTriggered;
#pragma warning restore CS0067
    public GlassItemsSpawner? glassItemsSpawner;

    protected override void OnCreate() => glassItemsSpawner = SceneObject.FindFirst<GlassItemsSpawner>();

    public override void EventSend()
    {
        Log.Info($"Dish '{Name}' broken.");
        if (HearthObject.Exists(glassItemsSpawner)) glassItemsSpawner!.BrokeVasa();
    }
}
