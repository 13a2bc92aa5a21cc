namespace Hearth;

/// <summary>What one Java object does on this platform: its instance methods.</summary>
public abstract class JavaInstance : JavaMembers
{
    protected JavaInstance(string className) : base(className) { }
}
