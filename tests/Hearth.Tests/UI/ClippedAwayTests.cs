using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>What a mask hides wholly is not drawn: a scrolled list costs the rows that show.</summary>
public sealed class ClippedAwayTests : UiTest
{
    [Fact]
    public void A_masked_list_draws_only_the_rows_that_reach_into_its_view_and_follows_the_scroll()
    {
        var canvas = MakeCanvas(1920, 1080);
        var view = Panel(canvas, "View", new Vector2(200, 100));
        view.SceneObject.AddComponent<Mask>().ShowGraphic = false;
        var content = Panel(view, "Content", new Vector2(200, 100));
        content.Color = new Color(1f, 1f, 1f, 0f);
        for (int i = 0; i < 40; i++)
        {
            var row = Panel(content, $"Row {i}", new Vector2(200, 30), new Vector2(0, 35 - 30 * i));
            row.Color = new Color(i / 100f, 0f, 0f);
        }
        Step();
        // Rows 0..2 lie inside, row 3 straddles the bottom edge; the other 36 are hidden.
        Assert.Equal([0, 1, 2, 3], DrawnRows());

        content.Rect.AnchoredPosition = new Vector2(0, 300);   // scrolled ten rows down
        Step();
        Assert.Equal([10, 11, 12, 13], DrawnRows());   // row 9 now only touches the top edge
    }

    private int[] DrawnRows()
    {
        var rows = new List<int>();
        foreach (ref readonly var c in Ui.DrawList.Commands) rows.Add((int)MathF.Round(c.Color.R * 100f));
        return rows.ToArray();
    }

    [Fact]
    public void A_turned_image_outside_the_view_is_drawn_once_its_turn_brings_it_in()
    {
        var canvas = MakeCanvas(1920, 1080);
        var view = Panel(canvas, "View", new Vector2(200, 100));
        view.SceneObject.AddComponent<Mask>().ShowGraphic = false;
        // A long bar lying above the view; stood on end about its middle, it crosses the view.
        var bar = Panel(view, "Bar", new Vector2(300, 10), new Vector2(0, 80));
        bar.Color = Color.Red;
        Step();
        Assert.Empty(Ui.DrawList.Commands.ToArray());

        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Step();
        Assert.Equal(Color.Red, Assert.Single(Ui.DrawList.Commands.ToArray()).Color);
    }

    [Theory]
    [InlineData(302f, 150f, true)]    // beside the clip's right edge, within the ink's margin
    [InlineData(600f, 150f, false)]   // far to the right
    [InlineData(150f, 240f, false)]   // below
    [InlineData(150f, 60f, false)]    // above
    [InlineData(150f, 150f, true)]    // inside
    public void A_glyph_is_dropped_only_when_even_its_ink_lies_outside_the_clip(float x, float y, bool kept)
    {
        var list = new UiDrawList();
        list.Clear(1080);
        // The clip spans window pixels x 100..300, y 100..200 (top-left origin).
        list.SetWindowClip(true, 100, 100, 200, 100);
        list.AddGlyph(null!, 'W', x, y, 20, Color.Red);
        Assert.Equal(kept ? 1 : 0, list.Count);

        list.SetClip(false, default);
        list.AddGlyph(null!, 'W', 1500, 900, 20, Color.Red);   // no clip: always kept
        Assert.Equal(kept ? 2 : 1, list.Count);
    }
}
