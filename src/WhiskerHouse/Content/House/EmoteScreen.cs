/*
 * Creates the emotes and the overlay that displays them. Emotes returns them keyed by id, so
 * callers can attach single emotes to zones or input, then pass the same objects to Build, which
 * gives them to a controller paired with one bubble.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.CatEmotes;

namespace WhiskerHouse;

/// <summary>The emotes of the house and the screen that shows them: one bubble above the screen's centre.</summary>
internal static class EmoteScreen
{
    /// <summary>
    /// HouseAbilities indexes the dictionary by some of these ids, so removing "note", "hungry",
    /// "sleepy" or "water" makes that lookup throw.
    /// </summary>
    public static readonly string[] Ids = ["note", "hungry", "water", "sleepy", "dog_noticed", "fight"];
    private const float BubbleSize = 150f;

    public static Dictionary<string, Emote> Emotes()
    {
        var emotes = new Dictionary<string, Emote>(StringComparer.Ordinal);
        foreach (var id in Ids)
        {
            var emote = new Emote { id = id, tex = EmoteIcons.For(id) };
            emote.Name = "Emote_" + id;
            emotes[id] = emote;
        }
        return emotes;
    }

    public static void Build(IEnumerable<Emote> emotes)
    {
        var canvas = UiBuild.Canvas("EmoteCanvas", sortOrder: 3);
        var controller = canvas.SceneObject.AddComponent<EmoteControllerView>(c => c.emotes = emotes.ToList());
        var bubble = UiBuild.Add<Image>(canvas, "EmoteBubble", new Vector2(0.5f, 0.5f), new Vector2(BubbleSize, BubbleSize), new Vector2(0f, 230f));
        bubble.RaycastTarget = false;
        var view = bubble.SceneObject.AddComponent<EmoteView>(v => v.emoteControllerView = controller);
        // Controller and view refer to each other, so this half of the link waits until the view
        // exists.
        controller.view = view;
    }
}
