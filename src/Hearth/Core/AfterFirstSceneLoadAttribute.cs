namespace Hearth;

/// <summary>
/// Marks a static, parameterless method that runs once per launch after the first scene has loaded:
/// after that scene's objects were created and enabled, before their first frame.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AfterFirstSceneLoadAttribute : Attribute { }
