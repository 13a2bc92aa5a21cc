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

    public static TheoryData<string, bool> Commands => new()
    {
        { "quad inside", true },
        { "quad straddling the edge", true },
        { "quad beside", false },
        { "quad below", false },
        { "turned quad whose corner swings in", true },
        { "turned quad far away", false },
        { "glyph whose ink may reach in", true },
        { "glyph far away", false },
        { "triangles inside", true },
        { "triangles beside", false },
        { "unclipped quad far away", true },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_command_is_dropped_only_when_it_lies_wholly_outside_its_clip(string command, bool kept)
    {
        var list = new UiDrawList();
        list.Clear(1080);
        // The clip spans window pixels x 100..300, y 100..200 (top-left origin).
        list.SetWindowClip(true, 100, 100, 200, 100);
        list.AddWindowQuad(150, 120, 20, 20, Color.White);   // a marker that always stays, first
        switch (command)
        {
            case "quad inside": list.AddWindowQuad(120, 120, 50, 50, Color.Red); break;
            case "quad straddling the edge": list.AddWindowQuad(280, 180, 50, 50, Color.Red); break;
            case "quad beside": list.AddWindowQuad(301, 120, 50, 50, Color.Red); break;
            case "quad below": list.AddWindowQuad(120, 201, 50, 50, Color.Red); break;
            case "turned quad whose corner swings in":
                // A bar lying right of the clip, turned half round about its left end, which swings it back over the clip.
                list.AddWindowQuad(310, 100, 100, 4, Color.Red);
                list.RotateLast(new Vector2(310, 1080 - 102), 180f);
                break;
            case "turned quad far away":
                list.AddWindowQuad(800, 800, 40, 40, Color.Red);
                list.RotateLast(new Vector2(820, 1080 - 820), 45f);
                break;
            case "glyph whose ink may reach in": list.AddGlyph(null!, 'W', 302, 150, 20, Color.Red); break;
            case "glyph far away": list.AddGlyph(null!, 'W', 600, 150, 20, Color.Red); break;
            case "triangles inside": Triangle(list, new Vector2(150, 1080 - 150)); break;
            case "triangles beside": Triangle(list, new Vector2(400, 1080 - 150)); break;
            case "unclipped quad far away":
                list.SetClip(false, default);
                list.AddWindowQuad(1500, 900, 40, 40, Color.Red);
                break;
        }
        list.AddWindowQuad(160, 130, 20, 20, Color.Blue);   // and another, last, after the command under test
        list.DropClippedAway();

        var colours = new List<Color>();
        foreach (ref readonly var c in list.Commands) colours.Add(c.Color);
        Color[] expected = kept ? [Color.White, Color.Red, Color.Blue] : [Color.White, Color.Blue];
        Assert.Equal(expected, colours);
    }

    private static void Triangle(UiDrawList list, Vector2 yUpAt)
    {
        list.BeginTriangles(Color.Red, null);
        list.AddVertex(yUpAt, 0, 0);
        list.AddVertex(yUpAt + new Vector2(10, 0), 0, 0);
        list.AddVertex(yUpAt + new Vector2(0, 10), 0, 0);
    }
}
