/*
 * Waits for catSpawner to report its cat, then hangs a hidden run effect and a move_script with
 * its marker points on it. All of them are children or components of the cat, so they move with
 * it.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Samples;

/// <summary>Gives the legacy sample's spawned cat its movement-state probe and, as its second child, the run effect.</summary>
public sealed class LegacySampleCatSetup : Behaviour
{
    protected override void OnStart() => catSpawner.OnInitHandler(Setup);

    private static void Setup()
    {
        if (catSpawner.PlayerTransform is not { } cat) return;
        var effect = SceneObject.Create("RunEffect", cat);
        effect.Transform.SiblingIndex = 1;
        for (int i = 0; i < 5; i++)
        {
            var puff = SceneObject.Create("Puff" + i, effect.Transform);
            // Spreads the puffs sideways from -0.12 to 0.12 and staggers height and depth by
            // remainder: puff 4 lands at (0.12, -0.18, 0.36).
            puff.Transform.LocalPosition = new Vector3((i - 2) * 0.06f, -0.18f + (i % 2) * 0.05f, 0.3f + (i % 3) * 0.06f);
            puff.Transform.LocalScale = new Vector3(0.08f, 0.08f, 0.08f);
            puff.AddComponent<ShapeRenderer>(r => { r.Shape = PrimitiveShape.Sphere; r.Material = new Material(new Color(1f, 0.9f, 0.5f, 0.8f)) { Emission = new Color(0.6f, 0.5f, 0.2f) }; });
        }
        // Starts hidden, so it shows once something activates it.
        effect.SetActive(false);
        var probe = cat.SceneObject.AddComponent<move_script>();
        var feet = SceneObject.Create("FeetCheck", cat);
        feet.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var ahead = SceneObject.Create("WallCheck", cat);
        ahead.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        probe.checkerStartPoint = cat.SceneObject;
        probe.checkerEndPoint = feet;
        probe.wallChecker = ahead;
    }
}
