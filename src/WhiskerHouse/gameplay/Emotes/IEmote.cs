namespace Mossgrove.CatEmotes;

/// <summary>A character that announces emotes by id (the dog's perception and its fight).</summary>
public interface IEmote
{
    event Action<string> onEmoteChange;
}
