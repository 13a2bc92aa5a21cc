using System.Numerics;
using Hearth;
using WhiskerHouse.Tests.Gameplay.Player;

namespace WhiskerHouse.Tests.Gameplay.Abilities;

/// <summary>
/// The cat of the game spawned by a real spawner on a flat floor, its input on, and a sound player with long clips,
/// so every sound played is still a voice when counted. Each frame is one physics step of 0.02 s.
/// </summary>
public abstract class AbilityTest : CatTest
{
    protected AbilityTest()
    {
        foreach (var name in new[] { CatPissAbility.PissSound, WhistleController.WhistleSound })
            AudioSystem.For(Engine).Clips.Register("Sounds/" + name, new AudioClip(name, new float[60_000], 1000));
        var sound = new SceneObject("SoundPlayer");
        Sounds = sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundPlayer>();
    }

    protected AudioSource Sounds { get; }

    protected int SoundCount(string clip)
    {
        int n = 0;
        for (int i = 0; i < Sounds.VoiceCount; i++)
            if (Sounds.GetVoice(i).Clip.Name == clip) n++;
        return n;
    }

    /// <summary>Spawns the cat through a spawner (so buttons and handlers find it) standing on the floor; input on.</summary>
    protected SceneObject SpawnPlayer(ObjectTemplate? template = null)
    {
        var spawner = new SceneObject("CatSpawner");
        spawner.Transform.Position = new Vector3(0, CatTemplates.Height / 2f + 0.01f, 0);
        spawner.AddComponent<catSpawner>(s => s.cats = [template ?? CatTemplates.Template(CatTemplates.Looks[0])]);
        Step(5);
        var cat = catSpawner.PlayerTransform!.SceneObject;
        Inputs.playerControl = cat.GetComponent<PlayerCatMovement>();
        Inputs.EnablePlayerInput(true);
        return cat;
    }

    /// <summary>A slippers prop (no trigger needed: tests hand it to the ability) counting its peed events.</summary>
    protected (SlippersController Slippers, Func<int> Peed) MakeSlippers()
    {
        var slippers = new SceneObject("Slippers").AddComponent<SlippersController>();
        int peed = 0;
        slippers.OnEventTriggered += () => peed++;
        return (slippers, () => peed);
    }

    protected SofaController MakeSofa()
    {
        var sofa = new SceneObject("Sofa");
        var fabric = new Material(Color.White, SofaController.FabricName);
        sofa.AddComponent<ShapeRenderer>(r => r.Material = fabric);
        return sofa.AddComponent<SofaController>(s =>
        {
            s.normal = fabric;
            s.podrano = new Material(Color.Black, SofaController.FabricName + "_podrano");
        });
    }
}
