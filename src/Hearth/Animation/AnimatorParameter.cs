namespace Hearth;

/// <summary>A named input of an animator controller and the value it starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    /// <summary>The id game code may cache instead of the name (see <see cref="Animator.ParameterId"/>).</summary>
    public int Id { get; } = Animator.ParameterId(Name);
}
