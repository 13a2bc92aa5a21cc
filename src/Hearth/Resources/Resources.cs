/*
 * Passes resource lookups and registrations on to the store of whichever engine is current at the
 * moment of the call, so this class keeps nothing itself.
 */
namespace Hearth;

/// <summary>Resources of the current engine, by name.</summary>
public static class Resources
{
    private static ResourceStore Store => Engine.Require().Resources;

    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);
    public static T[] LoadAll<T>(string folder) where T : class => Store.LoadAll<T>(folder);
    public static TextAsset? LoadText(string path) => Store.LoadText(path);
    public static void Register(string path, object resource) => Store.Register(path, resource);
}
