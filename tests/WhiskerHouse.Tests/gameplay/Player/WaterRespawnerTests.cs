/*
 * Walks a cat into a trigger box of water and checks that it ends at the respawn point and that
 * exactly one window request was raised. The request is seen through a static event on
 * WindowAgregator, so the listener is attached before the steps and detached afterwards.
 */
using System.Numerics;
using Hearth;
using Mossgrove.Respawner;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Tests.Gameplay.Player;

public sealed class WaterRespawnerTests : CatTest
{
    [Fact]
    public void The_cat_falling_in_comes_out_at_the_point_and_the_window_opens_over_the_current_one()
    {
        var point = new SceneObject("Shore");
        point.Transform.Position = new Vector3(4, 0.3f, 4);
        var window = DataAsset.Create<WindowAsset>("RespawnWindow");
        window.id = "respawn";
        var opened = new List<(string, bool)>();
        Action<string, bool> listener = (id, close) => opened.Add((id, close));
        WindowAgregator.onSetWindowHandlerWithParam += listener;
        try
        {
            var water = new SceneObject("Water");
            water.Transform.Position = new Vector3(0, 0.3f, -1.5f);
            water.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 1, 1); c.IsTrigger = true; });
            water.AddComponent<WaterRespawner>(w => { w.respawnPoint = point; w.respawnWindow = window; });
            var cat = SpawnCat();
            cat.movement = new Vector3(0, 1, 0);
            Step(25);
            cat.movement = Vector3.Zero;
            // The water is centred on X 0 and the point lies at X 4, so X alone tells the two
            // places apart.
            Assert.Equal(4f, cat.Transform.Position.X, 3);
            Assert.Equal([("respawn", false)], opened);
        }
        finally
        {
            // The event is static and outlives the test, so a listener left attached would still
            // be called by later tests, even after a failed assertion here.
            WindowAgregator.onSetWindowHandlerWithParam -= listener;
        }
    }
}
