namespace Hearth;

/// <summary>A text file of the application's resources, loaded by name.</summary>
public sealed class TextAsset : HearthObject
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Text { get; }
}
