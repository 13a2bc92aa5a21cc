/*
 * Checks how a cat chooses its clothes and how the spawner chooses a cat, both from an index in
 * PlayerPrefs and the owned flag of the item at that index. Each test stores a choice, unlocks the
 * item or not, creates the object, steps so that it starts, and reads the active parts or the
 * spawned name. An unowned choice ends differently in the two: the cat goes without the hat or
 * collar, while the spawner falls back to the free cat.
 */
using Hearth;

namespace WhiskerHouse.Tests.Progression.Accessories;

/// <summary>The player's cat in a level wears what the accessory screens stored, when the player owns it; the spawner gives an owned cat.</summary>
public sealed class AppearanceTests : EngineTest
{
    /// <summary>
    /// Kept in the order of the stored indexes, so index 1 is PartyHat; CollarNames does the same.
    /// </summary>
    private static readonly string[] HatNames = ["RedBow", "PartyHat", "Crown"];
    private static readonly string[] CollarNames = ["BlueCollar", "BellCollar", "GoldChain"];

    /// <summary>
    /// A part missing from the model throws here instead of counting as not worn.
    /// </summary>
    private static string[] Worn(SceneObject cat, string[] names) =>
        names.Where(n => cat.Transform.FindDeep(n)!.SceneObject.ActiveSelf).ToArray();

    private SceneObject SpawnDressed()
    {
        var cat = SceneObject.Instantiate(CatTemplates.Template(CatTemplates.Looks[0]));
        Step();
        return cat;
    }

    [Theory]
    [InlineData("nothing stored: the free bow", null, false, "RedBow")]
    [InlineData("-1: no hat", -1, false, "")]
    [InlineData("beyond the list: no hat", 7, false, "")]
    [InlineData("a browsed, unbought party hat is not worn", 1, false, "")]
    [InlineData("a bought party hat", 1, true, "PartyHat")]
    public void The_hat_comes_from_the_stored_choice_when_it_is_owned(string why, int? stored, bool bought, string worn)
    {
        // Null leaves the key unset, which is not the same as -1: unset gives the free bow, -1
        // gives no hat.
        if (stored is { } index) PlayerPrefsHelper.SetInt(Appearance.HatKey, index);
        if (bought) GameAccessories.Hats[1].Unlock();

        var cat = SpawnDressed();

        Assert.True(worn == string.Join(",", Worn(cat, HatNames)), why);
        // No collar choice is stored, so the free one must stay whatever happens to the hat.
        Assert.Equal(["BlueCollar"], Worn(cat, CollarNames));
        // Only the unbought hat is logged; -1 and 7 lead to no hat silently.
        Assert.Equal(stored is 1 && !bought, LogSink.Contains("is not owned; it is not worn"));
        // The stored index stays for the screens.
        if (stored is { } kept) Assert.Equal(kept, PlayerPrefsHelper.GetInt(Appearance.HatKey));
    }

    [Fact]
    public void Dressing_again_follows_a_new_choice_and_a_purchase()
    {
        var cat = SpawnDressed();
        var appearance = cat.GetComponent<Appearance>()!;
        PlayerPrefsHelper.SetInt(Appearance.CloakKey, 2);
        appearance.Init();
        // The new collar is not owned yet, and the blue one worn before must come off as well.
        Assert.Empty(Worn(cat, CollarNames));
        GameAccessories.Collars[2].Unlock();
        appearance.Init();
        Assert.Equal(["GoldChain"], Worn(cat, CollarNames));
    }

    [Theory]
    [InlineData("the free cat", 0, false, "Cat_Ginger")]
    [InlineData("an unbought cat gives the free one", 2, false, "Cat_Ginger")]
    [InlineData("a bought cat", 2, true, "Cat_Patch")]
    [InlineData("the placeholder gives the free one", 4, false, "Cat_Ginger")]
    public void The_spawner_gives_the_selected_cat_only_when_the_player_owns_it(string why, int selected, bool bought, string spawned)
    {
        PlayerPrefsHelper.SetInt(catSpawner.SelectedKey, selected);
        if (bought) GameAccessories.Cats[selected].Unlock();
        var spawner = new SceneObject("Spawner").AddComponent<catSpawner>(s =>
        {
            s.cats = CatTemplates.All();
            s.catItems = GameAccessories.Cats;
        });
        Step();

        Assert.True(spawner.CatObj!.Name.StartsWith(spawned, StringComparison.Ordinal), why);
        // Falling back to the free cat is normal behaviour and must not be logged as an error.
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error);
        Assert.Equal(selected, PlayerPrefsHelper.GetInt(catSpawner.SelectedKey));
    }
}
