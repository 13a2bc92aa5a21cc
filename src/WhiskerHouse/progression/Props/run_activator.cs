using Hearth;

/// <summary>A marker the scenes place on run zones; it carries a flag and does nothing itself.</summary>
public class run_activator : Behaviour
{
    public bool flag;
}
