namespace Hearth;

/// <summary>java.util.HashMap for text keys and values, which is what the game hands to plugins.</summary>
internal sealed class JavaHashMapClass : JavaClassDefinition
{
    public JavaHashMapClass() : base(JavaRuntime.HashMapClassName)
    {
        Constructor(() => new JavaHashMap());
    }
}
