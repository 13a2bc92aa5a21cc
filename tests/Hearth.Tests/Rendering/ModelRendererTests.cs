/*
 * Checks how a model hands materials to its parts by slot number, whether the parts or the list
 * come first. Each test adds shape renderers as parts, writes the material list, and then reads
 * the material back from the parts to see what reached them.
 */
namespace Hearth.Tests.Rendering;

/// <summary>A model's material slots: parts draw with their slot's material, and the list is read and written whole.</summary>
public sealed class ModelRendererTests : EngineTest
{
    /// <summary>
    /// A and C share slot 0 while B has slot 1, so one list entry must reach two parts and a
    /// one-entry list leaves B without a match.
    /// </summary>
    private static (ModelRenderer Model, ShapeRenderer A, ShapeRenderer B, ShapeRenderer C) Build()
    {
        var root = new SceneObject("Model");
        var model = root.AddComponent<ModelRenderer>();
        ShapeRenderer Part(string name) => SceneObject.Create(name, root.Transform).AddComponent<ShapeRenderer>();
        var a = Part("A");
        var b = Part("B");
        var c = Part("C");
        model.AddPart(a, 0);
        model.AddPart(b, 1);
        model.AddPart(c, 0);
        return (model, a, b, c);
    }

    [Fact]
    public void Writing_the_list_gives_each_part_its_slot_and_a_part_past_the_list_keeps_its_own()
    {
        var (model, a, b, c) = Build();
        var own = b.Material;
        var gold = new Material(Color.Yellow, "gold");

        // Only index 0 exists in this list, so slot 1 has nothing to give and B must keep the
        // material it had.
        model.Materials = [gold];

        Assert.Same(gold, a.Material);
        Assert.Same(gold, c.Material);
        Assert.Same(own, b.Material);
        Assert.Same(gold, model.SharedMaterial);
    }

    [Fact]
    public void The_read_list_is_a_copy_that_changes_nothing_until_written_back()
    {
        var (model, a, b, _) = Build();
        var gold = new Material(Color.Yellow, "gold");
        var gray = new Material(Color.Gray, "gray");
        model.Materials = [gold, gold];

        var list = model.Materials;
        // This changes only the caller's array. Parts take the new material once the whole list is
        // assigned back.
        list[0] = gray;
        Assert.Same(gold, a.Material);

        model.Materials = list;
        Assert.Same(gray, a.Material);
        Assert.Same(gold, b.Material);
        Assert.Equal(["gray", "gold"], model.Materials.Select(m => m.Name));
    }

    [Fact]
    public void A_part_added_after_the_list_was_written_takes_its_slot_at_once()
    {
        var root = new SceneObject("Model");
        var model = root.AddComponent<ModelRenderer>();
        var gold = new Material(Color.Yellow, "gold");
        model.Materials = [gold];

        var late = SceneObject.Create("Late", root.Transform).AddComponent<ShapeRenderer>();
        // No slot is passed and the list has one entry, so the part must land in slot 0 and get
        // gold without another write to the list.
        model.AddPart(late);

        Assert.Same(gold, late.Material);
    }
}
