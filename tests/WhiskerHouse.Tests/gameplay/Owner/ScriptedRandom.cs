namespace WhiskerHouse.Tests.Gameplay.Owner;

/// <summary>A random source that hands out the given draws in order (then the lowest of each range), so tests choose every roll.</summary>
public sealed class ScriptedRandom(params int[] draws) : Random
{
    private readonly Queue<int> queue = new(draws);

    public void Add(params int[] more)
    {
        foreach (var d in more) queue.Enqueue(d);
    }

    public override int Next(int minValue, int maxValue) => queue.Count > 0 ? queue.Dequeue() : minValue;
}
