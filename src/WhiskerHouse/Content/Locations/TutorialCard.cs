/*
 * Builds a small card whose Play carries ButtonLoadView directly, with no EnergyCheckButton or
 * hidden button between, so a click loads the tutorial without the energy check the location cards
 * make.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.LoadSceneManager;

namespace WhiskerHouse;

/// <summary>The location select's first card, at the left of the others: the tutorial, always open and free to play.</summary>
internal static class TutorialCard
{
    public const string Name = "TutorialCard";
    /// <summary>
    /// With a width of 280 the card spans -930 to -650, between the canvas edge at -960 and the
    /// house card's left side at -620.
    /// </summary>
    public static readonly Vector2 At = new(-790, 10);
    private static readonly Color Face = new(1f, 0.96f, 0.87f);
    private static readonly Color Ink = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Green = new(0.25f, 0.65f, 0.3f);

    public static Button Build(Component parent)
    {
        var card = UiBuild.Panel(parent, Name, new Vector2(0.5f, 0.5f), new Vector2(280, 170), At, Face, SpriteShapes.RoundedPanel(24));
        UiBuild.LocalizedText(card, "Title", new Vector2(0, 42), new Vector2(260, 56), "[location_card_tutorial]", 36, Ink);
        var play = UiBuild.LabelButton(card, LocationCard.PlayName, new Vector2(0.5f, 0f), new Vector2(220, 70), new Vector2(0, 50), Green, "[location_play]", 34);
        play.SceneObject.AddComponent<ButtonLoadView>(b => b.NextSceneId = new SceneNameInfo(TutorialScene.SceneName));
        return play;
    }
}
