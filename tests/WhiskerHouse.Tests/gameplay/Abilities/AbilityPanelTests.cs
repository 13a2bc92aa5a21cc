/*
 * Builds the ability panel for a spawned cat and checks its bubbles as abilities become available
 * or go away. The cat is spawned first, because the panel's buttons look up their abilities on it.
 * Availability is then set directly on the abilities, and the tests read visibility and rotation
 * from the named parts of the panel. A second case uses a cat without the whistle ability to check
 * the button that finds nothing.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Gameplay.Abilities;

/// <summary>The level's ability panel: which bubbles show, how they alternate, and a button whose ability the cat lacks.</summary>
public sealed class AbilityPanelTests : AbilityTest
{
    /// <summary>A part of the panel by name, hidden or not.</summary>
    private static SceneObject Part(string name) => SceneObject.FindFirst<Mossgrove.Ability.AbilityButtonRotationView>()!.Transform.FindDeep(name)!.SceneObject;

    private static bool Turned(string panel) => Part(panel).Transform.LocalRotation != Quaternion.Identity;

    /// <summary>
    /// Compares the rotations exactly, so the button must be given the very same rotation as its
    /// panel, not just a close one.
    /// </summary>
    private static bool TriggerTurnedLikeItsPanel(string name) =>
        Part(name + "Button").Transform.LocalRotation == Part(name + "Panel").Transform.LocalRotation;

    [Fact]
    public void Every_second_visible_bubble_is_turned_and_a_hidden_one_leaves_the_row_to_the_others()
    {
        var cat = SpawnPlayer();
        AbilityPanel.Build();
        Step();
        Assert.All(new[] { "PeePanel", "TearPanel", "CheesePanel", "WhistlePanel" }, p => Assert.False(Part(p).ActiveSelf));

        cat.GetComponent<CatPissAbility>()!.SetCanAbilityUse(new SceneObject("Slippers").AddComponent<SlippersController>());
        cat.GetComponent<TearAbility>()!.SetCanAbilityUse(new SceneObject("Sofa").AddComponent<SofaController>());
        cat.GetComponent<SpawnCheeseAbility>()!.SetCanAbilityUse(true);
        // The visible row is Pee, Tear, Cheese, and the places 0 and 2 are turned. No frame passes
        // first, so the row is laid out as soon as availability changes.
        Assert.Equal((true, false, true), (Turned("PeePanel"), Turned("TearPanel"), Turned("CheesePanel")));
        Assert.True(TriggerTurnedLikeItsPanel("Pee") && TriggerTurnedLikeItsPanel("Tear") && TriggerTurnedLikeItsPanel("Cheese"));
        Step();
        // Turned over, then turned back by its button: the icon faces the player in every bubble.
        Assert.True(Part("PeePanel").GetComponent<UiRect>()!.ScreenScale.X < 0);
        Assert.True(Part("PeeButton").GetComponent<UiRect>()!.ScreenScale.X > 0);

        cat.GetComponent<TearAbility>()!.SetCanAbilityUse(false);
        Assert.False(Part("TearPanel").ActiveSelf);
        // With Tear hidden, Cheese moves from place 2 to place 1 and is turned back.
        Assert.Equal((true, false), (Turned("PeePanel"), Turned("CheesePanel")));
    }

    [Fact]
    public void A_button_whose_ability_the_cat_lacks_logs_its_type_and_hides()
    {
        var bare = new ObjectTemplate("BareCat", () =>
        {
            var c = CatTemplates.Build(CatTemplates.Looks[0]);
            // Removed at once, not at the end of the frame, so the ability is already gone when
            // the template hands over the cat.
            HearthObject.DestroyImmediate(c.GetComponent<WhistleAbility>());
            return c;
        });
        SpawnPlayer(bare);
        AbilityPanel.Build();
        Step(2);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(nameof(WhistleAbility), StringComparison.Ordinal));
        Assert.False(Part("WhistlePanel").ActiveSelf);
        var whistle = Part("WhistlePanel").GetComponent<WhistleAbilityButton>()!;
        whistle.EventHandler();   // nothing to fire, nothing thrown
        Assert.Null(whistle.ability);
    }
}
