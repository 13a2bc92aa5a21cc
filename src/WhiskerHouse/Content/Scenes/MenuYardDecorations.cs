/*
 * Builds one season's props per method, each under a new root object that is returned, so a caller
 * can show, hide or remove the season as a whole. The methods keep no state and do not depend on
 * each other's order. They leave the menu's own yard untouched: ground snow, roof snow and autumn
 * crowns are extra shapes laid over it, with sizes and places worked out from MenuScene.BuildYard.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The menu yard's seasonal decorations from primitives, each season under one object: flower beds before the
/// house, a snowman with snow on the ground, the roof and the trees, and pumpkins among fallen leaves under
/// autumn crowns. Places follow the menu's yard (the house at z -2, trees at x -6.5 and 6.8) and keep clear of the
/// menu's buttons down the left side.
/// </summary>
internal static class MenuYardDecorations
{
    private static readonly Color Earth = new(0.42f, 0.27f, 0.16f);
    private static readonly Color Stem = new(0.25f, 0.55f, 0.2f);
    private static readonly Color[] Petals = [new(0.95f, 0.3f, 0.35f), new(1f, 0.85f, 0.2f), new(0.95f, 0.55f, 0.8f), new(0.6f, 0.45f, 0.95f), new(1f, 1f, 0.95f)];
    private static readonly Color SnowWhite = new(0.95f, 0.97f, 1f);
    private static readonly Color Coal = new(0.1f, 0.1f, 0.12f);
    private static readonly Color Carrot = new(1f, 0.5f, 0.1f);
    private static readonly Color Twig = new(0.4f, 0.26f, 0.14f);
    private static readonly Color Pumpkin = new(0.95f, 0.5f, 0.08f);
    private static readonly Color PumpkinStem = new(0.35f, 0.45f, 0.15f);
    private static readonly Color[] FallenLeaves = [new(0.9f, 0.4f, 0.1f), new(0.8f, 0.2f, 0.1f), new(0.95f, 0.7f, 0.15f)];

    /// <summary>
    /// Must equal the x positions of the trees in MenuScene.BuildYard, or snow and autumn crowns
    /// hang beside them.
    /// </summary>
    private static readonly float[] TreeX = [-6.5f, 6.8f];
    /// <summary>
    /// Copies of the menu's crown sphere: its centre is at y 2.9 and z -1, and its diameter is 2.6.
    /// </summary>
    private const float TreeZ = -1f, CrownY = 2.9f, CrownSize = 2.6f;

    /// <summary>
    /// Shapes are placed relative to the parent, so they meet the house and trees just when the
    /// parent is at the origin, without turn or scale. The same holds for the other two seasons.
    /// </summary>
    public static SceneObject FlowerBeds(Transform parent)
    {
        var summer = SceneObject.Create("Summer Flower Beds", parent);
        // The beds are centred at x -2.7 and 2.7 and are 2.2 wide, so they start 1.6 from the
        // middle and leave the door, 0.55 to each side, free.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float cx = side * 2.7f;
            SceneLook.Shape("Bed", PrimitiveShape.Box, new Vector3(cx, 0.08f, 1.1f), new Vector3(2.2f, 0.16f, 0.8f), Earth, summer.Transform);
            for (int i = 0; i < 5; i++)
            {
                // Five stems 0.4 apart span the bed from cx - 0.8 to cx + 0.8, in a zigzag: even
                // ones at z 0.95, odd ones at 1.25.
                float x = cx - 0.8f + i * 0.4f, z = 1.1f + (i % 2 == 0 ? -0.15f : 0.15f);
                SceneLook.Shape("Stem", PrimitiveShape.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.05f, 0.4f, 0.05f), Stem, summer.Transform);
                // The right bed starts two colours later, so the beds differ: left takes 0,1,2,3,4
                // and right 2,3,4,0,1. The remainder keeps the index inside the array.
                SceneLook.Shape("Flower", PrimitiveShape.Sphere, new Vector3(x, 0.6f, z), new Vector3(0.28f), Petals[(i + (side > 0 ? 2 : 0)) % Petals.Length], summer.Transform);
            }
        }
        return summer;
    }

    public static SceneObject Snow(Transform parent)
    {
        var winter = SceneObject.Create("Winter Snow", parent);
        // Same extent as the lawn but 0.01 higher, since two planes at one height would flicker
        // through each other.
        SceneLook.Shape("Snowy Ground", PrimitiveShape.Plane, new Vector3(0, 0.01f, 0), new Vector3(60, 1, 60), SnowWhite, winter.Transform);
        // Not a child of the house, so z -2 repeats the house's position. The tip at 5.625 is just
        // over the roof's 5.6, and at the snow's lower edge the roof is about 3.75 by 3.05, inside
        // the snow's 4.4 by 3.6.
        SceneLook.Shape("Roof Snow", PrimitiveShape.Cone, new Vector3(0, 5.05f, -2), new Vector3(4.4f, 1.15f, 3.6f), SnowWhite, winter.Transform);
        foreach (float x in TreeX)
            SceneLook.Shape("Snow Cap", PrimitiveShape.Sphere, new Vector3(x, CrownY + 0.75f, TreeZ), new Vector3(2.1f, 1f, 2.1f), SnowWhite, winter.Transform);

        var snowman = SceneObject.Create("Snowman", winter.Transform);
        // Moves the whole figure: its parts are relative to this point, with y 0 at the ground.
        snowman.Transform.LocalPosition = new Vector3(3.9f, 0, 2.4f);
        var t = snowman.Transform;
        // The three balls overlap so that no gap shows: the base reaches y 1.55, the body spans
        // 1.325 to 2.475 and the head starts at 2.35.
        SceneLook.Shape("Base", PrimitiveShape.Sphere, new Vector3(0, 0.75f, 0), new Vector3(1.6f), SnowWhite, t);
        SceneLook.Shape("Body", PrimitiveShape.Sphere, new Vector3(0, 1.9f, 0), new Vector3(1.15f), SnowWhite, t);
        SceneLook.Shape("Head", PrimitiveShape.Sphere, new Vector3(0, 2.75f, 0), new Vector3(0.8f), SnowWhite, t);
        // A quarter turn about x lays the cone along z, towards the camera. It runs from z 0.325
        // to 0.775, so its wide end is inside the head, whose radius is 0.4.
        SceneLook.Shape("Nose", PrimitiveShape.Cone, new Vector3(0, 2.72f, 0.55f), new Vector3(0.14f, 0.45f, 0.14f), Carrot, t, new Vector3(90, 0, 0));
        SceneLook.Shape("Eye", PrimitiveShape.Sphere, new Vector3(-0.15f, 2.88f, 0.34f), new Vector3(0.09f), Coal, t);
        SceneLook.Shape("Eye", PrimitiveShape.Sphere, new Vector3(0.15f, 2.88f, 0.34f), new Vector3(0.09f), Coal, t);
        SceneLook.Shape("Hat Brim", PrimitiveShape.Cylinder, new Vector3(0, 3.12f, 0), new Vector3(0.75f, 0.05f, 0.75f), Coal, t);
        SceneLook.Shape("Hat", PrimitiveShape.Cylinder, new Vector3(0, 3.35f, 0), new Vector3(0.5f, 0.45f, 0.5f), Coal, t);
        // The opposite tilts of 55 degrees raise the outer ends, while the inner ends stay inside
        // the body.
        SceneLook.Shape("Arm", PrimitiveShape.Cylinder, new Vector3(-0.85f, 2.1f, 0), new Vector3(0.06f, 0.9f, 0.06f), Twig, t, new Vector3(0, 0, 55));
        SceneLook.Shape("Arm", PrimitiveShape.Cylinder, new Vector3(0.85f, 2.1f, 0), new Vector3(0.06f, 0.9f, 0.06f), Twig, t, new Vector3(0, 0, -55));
        // Buttons sit at y 1.65, 1.9 and 2.15; the outer two are 0.03 further back to follow the
        // curve of the body.
        for (int i = 0; i < 3; i++)
            SceneLook.Shape("Button", PrimitiveShape.Sphere, new Vector3(0, 1.65f + i * 0.25f, 0.56f - Math.Abs(i - 1) * 0.03f), new Vector3(0.1f), Coal, t);
        return winter;
    }

    public static SceneObject Pumpkins(Transform parent)
    {
        var autumn = SceneObject.Create("Autumn Pumpkins", parent);
        (Vector3 At, float Size)[] pumpkins = [(new(-2.5f, 0, 2.8f), 1f), (new(-1.6f, 0, 3.5f), 0.7f), (new(3.6f, 0, 2.6f), 1.15f)];
        foreach (var (at, size) in pumpkins)
        {
            // Height and scale both grow with size, so a pumpkin of any size rests on the ground:
            // centre 0.32 and half height 0.325, times size.
            SceneLook.Shape("Pumpkin", PrimitiveShape.Sphere, at + new Vector3(0, 0.32f * size, 0), new Vector3(0.95f, 0.65f, 0.95f) * size, Pumpkin, autumn.Transform);
            SceneLook.Shape("Pumpkin Stem", PrimitiveShape.Cylinder, at + new Vector3(0, 0.7f * size, 0), new Vector3(0.08f, 0.15f, 0.08f) * size, PumpkinStem, autumn.Transform);
        }
        for (int i = 0; i < 9; i++)
        {
            // A fixed scatter, the same on each build: i * 37 % 5 runs 0,2,4,1,3 and repeats,
            // giving z from 2.2 to 3.6 while x goes from -5 to 5.
            float x = -5f + i * 1.25f, z = 2.2f + (i * 37 % 5) * 0.35f;
            SceneLook.Shape("Fallen Leaves", PrimitiveShape.Sphere, new Vector3(x, 0.02f, z), new Vector3(0.6f, 0.06f, 0.45f), FallenLeaves[i % FallenLeaves.Length], autumn.Transform);
        }
        // Same centre as the green crown but 0.1 wider, so it hides the green one completely
        // without recolouring it.
        foreach (float x in TreeX)
            SceneLook.Shape("Autumn Crown", PrimitiveShape.Sphere, new Vector3(x, CrownY, TreeZ), new Vector3(CrownSize + 0.1f), FallenLeaves[0], autumn.Transform);
        return autumn;
    }
}
