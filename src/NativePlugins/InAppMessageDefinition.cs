namespace NativePlugins;

/// <summary>
/// One in-app message of the push stand-in: it shows once per run when the trigger <see cref="Trigger"/> holds a
/// whole number of at least <see cref="AtLeast"/>. Texts are English and Russian.
/// </summary>
public sealed record InAppMessageDefinition(
    string Id, string Trigger, int AtLeast,
    string TitleEn, string TitleRu, string BodyEn, string BodyRu,
    string ButtonEn, string ButtonRu, string? ClickName, bool ButtonClosesMessage)
{
    public string Title(bool russian) => russian ? TitleRu : TitleEn;
    public string Body(bool russian) => russian ? BodyRu : BodyEn;
    public string Button(bool russian) => russian ? ButtonRu : ButtonEn;
}
