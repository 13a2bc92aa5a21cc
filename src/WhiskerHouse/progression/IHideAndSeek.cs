namespace Mossgrove.HideAndSeek;

/// <summary>Raised with the id of a hidden item when the cat finds it.</summary>
public interface IHideAndSeek
{
    event Action<ObjectID> onTriggerHideAndSeek;
}
