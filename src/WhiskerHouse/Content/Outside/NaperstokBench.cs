using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The older one-time game on a garden bench: three cups, each with a ball kept hidden beneath it; a click on a cup
/// (through the pointer, or the middle of the view while the camera has the mouse) shows where the ball was, and
/// the set is put away a second later. No bid.
/// </summary>
internal static class NaperstokBench
{
    private static readonly Color Wood = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Cup = new(0.3f, 0.45f, 0.8f);
    private static readonly Color Ball = new(0.98f, 0.92f, 0.3f);
    public const float SeatHeight = 0.45f;

    public static void Build(Transform yard, Vector3 at)
    {
        var bench = Group("Bench", yard);
        bench.Transform.LocalPosition = at;
        var b = bench.Transform;
        Block(b, "Seat", new(-0.9f, SeatHeight - 0.06f, -0.25f), new(0.9f, SeatHeight, 0.25f), Wood);
        Block(b, "Back", new(-0.9f, SeatHeight, -0.27f), new(0.9f, SeatHeight + 0.5f, -0.21f), Wood);
        for (int i = 0; i < 2; i++)
            Block(b, "Leg" + i, new(i == 0 ? -0.85f : 0.75f, 0f, -0.22f), new(i == 0 ? -0.75f : 0.85f, SeatHeight - 0.06f, 0.22f), Shade(Wood, 0.85f));
        OutsideDressing.Sign(b, "Sign", new Vector3(1.3f, 0f, 0.1f), "naperstok_sign");

        var set = Group("NaperstokSet", b);
        set.Transform.LocalPosition = new Vector3(0f, SeatHeight, 0f);
        var cups = new Naperstok[3];
        var balls = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.4f;
            balls[i] = Shape(set.Transform, "Ball" + (i + 1), PrimitiveShape.Sphere, new Vector3(x, 0.05f, 0.05f), new Vector3(0.1f, 0.1f, 0.1f), Ball, solid: false);
            var cup = SceneObject.Create("Stakan" + (i + 1), set.Transform);
            cup.Transform.LocalPosition = new Vector3(x, 0.11f, 0.05f);
            Shape(cup.Transform, "Body", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), Cup, solid: false);
            Shape(cup.Transform, "Knob", PrimitiveShape.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.07f, 0.05f, 0.07f), Shade(Cup, 0.8f), solid: false);
            cup.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.24f, 0.22f, 0.24f));
            cups[i] = cup.AddComponent<Naperstok>();
        }
        for (int i = 0; i < 3; i++)
        {
            int o1 = (i + 1) % 3, o2 = (i + 2) % 3;
            var cup = cups[i];
            cup.ball = balls[i];
            cup.BallStakan1 = balls[o1];
            cup.BallStakan2 = balls[o2];
            cup.S1 = cups[o1];
            cup.S2 = cups[o2];
            cup.Naperstki = set;
        }
        // The other cups' balls start hidden too: each cup hides only its own.
        foreach (var ball in balls) ball.SetActive(false);
    }
}
