namespace WhiskerHouse;

/// <summary>The kinds of things the radars mark, each with its own icon.</summary>
public enum RadarMarkKind
{
    QuestGiver,
    Dog,
    Owner,
    Mouse,
    Fish,
}
