using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Progression.Minigames;

/// <summary>The yard "outside" loaded headless at 60 frames a second, with the fish the test gives the player.</summary>
public abstract class OutsideSceneTest : EngineTest
{
    protected readonly InputSystem Input;

    protected OutsideSceneTest(int fish = 10) : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Host.FrameSeconds = 1.0 / 60.0;
        Input = InputSystem.Install(Engine);
        Preferences.SetInt(MissionProgressController.FISHES_KEY, fish);
        Engine.Scenes.Register(new OutsideLevel());
        Engine.Scenes.LoadNow(OutsideLevel.SceneName);
        Step(3);
    }

    protected static minigameController Hub => minigameController.instance!;

    protected static catBattleController Battle => catBattleController.instance!;

    protected static MainCatScript Fighter => Battle.fighter!;

    protected static EnemyCat Enemy => Fighter.Enemy!;

    protected static int Fish => CurrencyWallet.For(MissionProgressController.FISHES_KEY, 0).Stored;

    protected static Transform Cat => catSpawner.PlayerTransform!;

    protected static bool CatShown => Cat.FindDeep(PlayerCatMovement.CocoonName)!.SceneObject.ActiveInHierarchy;

    protected static bool Shown(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Puts the cat on the fight's paw mat.</summary>
    protected void IntoFightZone()
    {
        Cat.Position = OutsideLevel.CatBattleZone + new Vector3(0f, CatTemplates.Height / 2f + 0.02f, 0f);
        Step(2);
    }

    /// <summary>The menu through the cat's stay in the fight zone.</summary>
    protected void OpenFightMenu()
    {
        IntoFightZone();
        Host.RunFor(1.7);
        Assert.True(Hub.isMinigameMenu, "the bid panel did not open");
    }

    /// <summary>A paid start and the swipe; returns once strikes are allowed.</summary>
    protected void StartFight()
    {
        OpenFightMenu();
        Hub.onStartButton(false);
        Step(2);
        Fighter.swipe.mobU = true;
        Host.RunFor(3.0);
        Assert.True(Fighter.isStart, "the fight did not start");
    }

    protected void Play(string steps, int frames)
    {
        Input.Play(InputScript.Parse("[" + steps + "]", Input));
        Step(frames);
    }
}
