using Hearth;

/// <summary>A marker component scene data places on objects; it has no behaviour of its own.</summary>
public class NewBehaviourScript : Behaviour
{
}
