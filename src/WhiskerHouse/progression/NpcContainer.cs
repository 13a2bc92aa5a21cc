namespace Mossgrove.Containers;

/// <summary>The quest-giver whose mission the briefing shows: the one that opened it last.</summary>
public class NpcContainer : AbstractComponentContainer<Npc>
{
}
