using System.Text.RegularExpressions;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>The radar's views in the real window: the sample with all five, and the house's compass and minimap following a turn.</summary>
public sealed class RadarPlayTests
{
    [WindowFact]
    public void The_radar_sample_shows_the_compass_the_minimap_the_circle_the_3d_map_and_a_screen_edge_marker()
    {
        using var work = new WorkFolder();
        // The walkers move with game time: the mouse circles the cat in 8 s, passing the compass's north near 2 s and
        // pinning its marker over the fish's in the bottom-left corner near 4 s; the owner's covers it at the start.
        // The picture is taken 3 s of game time into the scene, clear of all three, whatever the frames took (a fixed
        // frame count was a different moment of the walks on a loaded machine).
        HouseScript.RunScene(work, "radar-sample", "radar-sample", $$"""
            {"waitScene": "radar-sample"}, {"waitSeconds": 3}, {{HouseScript.Shot(work, "radar-sample.png")}}, {"wait": 3}, {"quit": 0}
            """);
        var image = PngImage.Load(work.File("radar-sample.png"));

        // The cat starts facing north: the compass's red N at the strip's centre.
        int north = Pixels.CountColour(image, 600, 14, 680, 50, (r, g, b) => r > 180 && g < 110 && b < 110);
        Assert.True(north > 8, $"No red north at the compass's centre ({north} pixels).");
        // The round minimap at the top right: dark, with the player's white arrow in its middle.
        int map = Pixels.CountColour(image, 1100, 50, 1235, 180, (r, g, b) => r < 120 && g < 130 && b < 130);
        Assert.True(map > 4000, $"No minimap at the top right ({map} dark pixels).");
        int arrow = Pixels.Count(image, 1158, 100, 1176, 125, l => l > 200);
        Assert.True(arrow > 10, $"No player's arrow at the minimap's centre ({arrow} pixels).");
        // The circle radar at the bottom left and the 3D map's disc at the bottom right, both dark green.
        int dial = Pixels.CountColour(image, 60, 500, 210, 650, (r, g, b) => g > r + 15 && g > b && r + g + b < 300);
        Assert.True(dial > 4000, $"No circle radar at the bottom left ({dial} pixels).");
        int disc = Pixels.CountColour(image, 940, 420, 1280, 720, (r, g, b) => g > r + 15 && g > b && r + g + b < 260);
        Assert.True(disc > 3000, $"No 3D map at the bottom right ({disc} pixels).");
        // The fish stands behind the cat: its marker is pinned to the bottom-left corner of the screen.
        int fish = Pixels.CountColour(image, 0, 660, 50, 720, (r, g, b) => b > 150 && g > 140 && r < 110);
        Assert.True(fish > 20, $"No fish marker pinned at the screen's edge ({fish} pixels).");
    }

    [WindowFact]
    public void Turning_the_cat_in_the_house_moves_the_compass_marks_and_the_minimap_blips()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var before = work.File("before.png");
        var after = work.File("after.png");
        var script = work.File("turn.json");
        File.WriteAllText(script, $$"""
            [ {"waitScene": "House"}, {"wait": 60}, {"screenshot": "{{before.Replace("\\", "\\\\")}}"}, {"wait": 5},
              {"press": "<Keyboard>/d"}, {"wait": 25}, {"release": "<Keyboard>/d"}, {"wait": 15},
              {"screenshot": "{{after.Replace("\\", "\\\\")}}"}, {"wait": 5}, {"quit": 0} ]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        var a = PngImage.Load(before);
        var b = PngImage.Load(after);
        // The quest-givers' marks are on the radar before the turn.
        int marks = Pixels.CountColour(a, 1085, 24, 1240, 179, (r, g, bl) => r > 200 && g > 150 && bl < 80);
        Assert.True(marks > 20, $"No quest-giver blips on the minimap ({marks} pixels).");
        // Murka sits 4 units ahead: her blip lies above the paw at the map's centre (1162, 102), clear of it.
        int ahead = Pixels.CountColour(a, 1135, 49, 1180, 87, (r, g, bl) => r > 200 && g > 150 && bl < 80);
        Assert.True(ahead > 20, $"No blip above the minimap's centre for the quest-giver ahead ({ahead} pixels).");
        int strip = Changed(a, b, 380, 12, 900, 62);
        int minimap = Changed(a, b, 1085, 24, 1240, 179);
        Assert.True(strip > 150, $"The compass did not change with the turn ({strip} pixels).");
        Assert.True(minimap > 80, $"The minimap's blips did not move with the turn ({minimap} pixels).");
    }

    [WindowFact]
    public void In_the_legacy_sample_a_stick_drag_moves_the_toy_cat_and_holding_run_speeds_the_cat()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("legacy.json");
        // The stick sits at (127, 593) of the 1280 x 720 window, the Run button at (993, 633). The drag and the run are
        // held until the sample says the toy cat went a metre and the cat runs, however long the frames take.
        File.WriteAllText(script, """
            [ {"wait": 30},
              {"set": "<Mouse>/position", "value": [127, 593]}, {"wait": 2}, {"press": "<Mouse>/leftButton"}, {"wait": 2},
              {"set": "<Mouse>/position", "value": [127, 575]}, {"wait": 2}, {"set": "<Mouse>/position", "value": [127, 545]},
              {"waitLog": "Legacy sample: the toy cat has moved a metre.", "seconds": 30}, {"release": "<Mouse>/leftButton"}, {"wait": 5},
              {"set": "<Mouse>/position", "value": [993, 633]}, {"wait": 2}, {"press": "<Mouse>/leftButton"}, {"press": "<Keyboard>/d"},
              {"waitLog": "Legacy sample: the cat's state is run", "seconds": 30}, {"wait": 5}, {"log": "run held"}, {"release": "<Mouse>/leftButton"}, {"release": "<Keyboard>/d"}, {"wait": 10}, {"quit": 0} ]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "legacy-sample", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Legacy sample: the toy cat has moved a metre.", run.Log);
        var speeds = Regex.Matches(run.Log, @"the cat's speed is (\d+\.\d)").Select(m => m.Groups[1].Value).ToArray();
        Assert.Equal(["3.5", "7.0", "3.5"], speeds);
        int running = run.Log.IndexOf("the cat's state is run", StringComparison.Ordinal);
        Assert.True(running > 0 && running < run.Log.IndexOf("run held", StringComparison.Ordinal), "The cat did not run while Run was held.");
    }

    private static int Changed(PngImage a, PngImage b, int x0, int y0, int x1, int y1)
    {
        int changed = 0;
        for (int x = x0; x < x1; x++)
            for (int y = y0; y < y1; y++)
            {
                var p = a[x, y];
                var q = b[x, y];
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) changed++;
            }
        return changed;
    }
}
