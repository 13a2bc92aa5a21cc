using Hearth;

namespace RoroZiz.Extensions;

/// <summary>A marker component of consent scenes; it holds nothing and does nothing, and nothing looks for it.</summary>
public class GdprController : Behaviour
{
}
