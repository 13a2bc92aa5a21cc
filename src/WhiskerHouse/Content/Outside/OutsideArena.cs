/*
 * Assembles the fight's scene under one root and returns that root with the two fighters' scripts.
 * Build lays the ground and bales, places the way points, then creates the player's cat, the
 * enemy, the camera and the sounds, linking the scripts to one another on the way. Both cats go
 * through Model, which gives them a body, an animator and a FighterPose. The root is switched off
 * last, so nothing here is seen or heard until a caller activates it, and FightHud.Build can be
 * given the returned scripts.
 */
using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The cat fight's set-up beside the yard: a sandy ring closed by hay bales, the way points of the run-in
/// ("FallDown", "EndRun", "Up"), the player's fighter in the chosen cat's look, the one enemy model the
/// ladder recolours, the ring's own camera and the fight's sounds and music. Built switched off.
/// </summary>
internal static class OutsideArena
{
    public const string RootName = "CatBattle";
    /// <summary>
    /// Places the ring 40 units from the world's origin. The points below are relative to it, as
    /// they become local positions under the root.
    /// </summary>
    public static readonly Vector3 Origin = new(0f, 0f, -40f);
    /// <summary>The fighters are drawn larger than the roaming cat, so the fight reads from the ring's camera.</summary>
    public const float FighterScale = 1.6f;
    /// <summary>
    /// The run goes along negative Z, from 1.6 through -0.15 to -0.3. The enemy stands at -1.05, so
    /// 0.75 separates the cats at the last point; moving one of these changes the reach of the
    /// strikes on screen.
    /// </summary>
    public static readonly Vector3 FallDown = new(0f, 0f, 1.6f);
    public static readonly Vector3 EndRun = new(0f, 0f, -0.15f);
    public static readonly Vector3 Up = new(0f, 0f, -0.3f);
    public static readonly Vector3 EnemySpot = new(0f, 0f, -1.05f);

    private static readonly Color Sand = new(0.86f, 0.76f, 0.55f);
    private static readonly Color Hay = new(0.9f, 0.76f, 0.36f);
    private static readonly Color HayBand = new(0.62f, 0.45f, 0.2f);

    public sealed record Parts(SceneObject Root, MainCatScript Fighter, EnemyCat Enemy);

    public static Parts Build(CatLook playerLook)
    {
        var root = new SceneObject(RootName);
        root.Transform.Position = Origin;
        var t = root.Transform;
        Block(t, "Ground", new(-6f, -0.2f, -6f), new(6f, 0f, 6f), new Color(0.36f, 0.6f, 0.28f), solid: false);
        Shape(t, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(5.2f, 0.01f, 5.2f), Sand, solid: false);
        for (int i = 0; i < 14; i++)
        {
            // Fourteen bales stand about 25.7 degrees apart on a circle of radius 2.8. The yaw of
            // 90 degrees minus the angle lays each long side along the ring: the first bale, at
            // (2.8, 0), is turned by 90 degrees. The height of 0.28 is half a bale, so it rests on
            // the ground.
            float a = i / 14f * MathF.Tau;
            var at = new Vector3(MathF.Cos(a) * 2.8f, 0.28f, MathF.Sin(a) * 2.8f);
            var bale = Shape(t, "HayBale" + i, PrimitiveShape.Box, at, new Vector3(0.9f, 0.56f, 0.6f), Hay, solid: false,
                rotation: MathUtil.YawRotation(-a * MathUtil.Rad2Deg + 90f));
            Shape(bale.Transform, "Band", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.12f, 1.02f, 1.02f), HayBand, solid: false);
        }
        // A second row of bales behind the enemy: the ring's far side, where the crowd would sit.
        for (int i = 0; i < 5; i++)
            Shape(t, "BackBale" + i, PrimitiveShape.Box, new Vector3(-2f + i, 0.84f, -2.95f), new Vector3(0.9f, 0.56f, 0.6f), Shade(Hay, 0.92f), solid: false);

        Point(t, "FallDown", FallDown);
        var endRun = Point(t, "EndRun", EndRun);
        var up = Point(t, "Up", Up);
        var fallDown = t.Find("FallDown")!;

        var fighterObject = SceneObject.Create("MainCat", t);
        // The cat starts where the run-in begins, at the same point the script receives as
        // FallDown.
        fighterObject.Transform.LocalPosition = FallDown;
        fighterObject.Transform.LocalScale = Vector3.One * FighterScale;
        var fighterModel = Model(fighterObject.Transform, playerLook, FighterStates.Fighter);
        var fighter = fighterObject.AddComponent<MainCatScript>(f =>
        {
            f.FallDown = fallDown;
            f.EndRun = endRun;
            f.Up = up;
            f.Anim = fighterModel;
        });

        var enemyObject = SceneObject.Create("EnemyCat", t);
        enemyObject.Transform.LocalPosition = EnemySpot;
        // Turned half round, so the enemy faces the opposite way to the player's cat, which keeps
        // its default rotation.
        enemyObject.Transform.LocalRotation = MathUtil.YawRotation(180f);
        enemyObject.Transform.LocalScale = Vector3.One * FighterScale;
        // The first level's fur is only the starting colour. The same value goes to ShareFur
        // below, which finds the fur parts by it, so the two must agree.
        var enemyLook = new CatLook("Enemy", FightLooks.Fur[0], new Color(0.2f, 0.2f, 0.2f), CatPattern.Plain, new Color(0.9f, 0.8f, 0.2f), new Color(0.85f, 0.85f, 0.82f));
        var enemyModel = Model(enemyObject.Transform, enemyLook, FighterStates.Enemy);
        ShareFur(enemyModel.SceneObject, enemyLook.Fur);
        enemyModel.SceneObject.AddComponent<DeathScript>();
        var enemy = enemyObject.AddComponent<EnemyCat>(e =>
        {
            e.enemyMaterials = FightLooks.Materials();
            e.Anim = enemyModel;
            e.MainCat = fighter;
        });
        // The scripts refer to each other. The fighter is created first, so its link to the enemy
        // can only be set here.
        fighter.Enemy = enemy;

        var cameraObject = SceneObject.Create("ArenaCamera", t);
        cameraObject.Transform.LocalPosition = new Vector3(1.7f, 1.35f, 2.5f);
        // The position above is local, but this target is a world point, hence the added Origin.
        // Leaving it out would turn the camera towards the yard's side instead of the ring.
        cameraObject.Transform.LookAt(Origin + new Vector3(0f, 0.35f, -0.45f));
        cameraObject.AddComponent<Camera>(c =>
        {
            c.Depth = 5f;
            c.FieldOfView = 48f;
            c.NearClip = 0.05f;
            c.FarClip = 40f;
            c.ClearColor = new Color(0.55f, 0.75f, 0.95f);
        });

        Sounds(t, fighter, enemy);
        root.SetActive(false);
        return new Parts(root, fighter, enemy);
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var p = SceneObject.Create(name, parent);
        p.Transform.LocalPosition = at;
        return p.Transform;
    }

    // The cat's body on its own "Cocoon", driven by the fight's state machine.
    private static Animator Model(Transform parent, CatLook look, AnimatorController controller)
    {
        // The order matters: FighterPose looks up its animator and the body's joints when it is
        // created, so the body and the animator have to be on the cocoon before it.
        var cocoon = SceneObject.Create(PlayerCatMovement.CocoonName, parent);
        CatTemplates.BuildBody(cocoon.Transform, look);
        var animator = cocoon.AddComponent<Animator>(a => a.Controller = controller);
        cocoon.AddComponent<FighterPose>();
        return animator;
    }

    // Every fur part shares the first one's material, so the ladder recolours the whole cat at once.
    private static void ShareFur(SceneObject model, Color fur)
    {
        Material? shared = null;
        foreach (var r in model.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            // Fur is recognised by an exact colour match, so eyes, belly and other parts of a
            // different colour keep their own materials. If nothing matches, the model is left as
            // it was.
            if (r.Material.Color != fur) continue;
            shared ??= r.Material;
            r.Material = shared;
        }
    }

    private static void Sounds(Transform parent, MainCatScript fighter, EnemyCat enemy)
    {
        var holder = SceneObject.Create("FightAudio", parent).Transform;
        // Gives each sound its own child object with a source and a tag marking it as music or
        // effect. Both flags are off by default, which suits the short effects.
        AudioSource Source(string name, string clip, bool music = false, bool loop = false)
        {
            var obj = SceneObject.Create(name, holder);
            var source = obj.AddComponent<AudioSource>(s =>
            {
                s.Clip = Resources.Load<AudioClip>(clip);
                s.Loop = loop;
            });
            obj.AddComponent<OldCustomAudioSource>(o => o.sourseType = music ? audioSourseType.music : audioSourseType.sound);
            return source;
        }
        // The two background tracks loop, while the win and loss pieces are music that plays
        // through once.
        fighter.PreFightMusic = Source("PreFightMusic", "Music/music_prefight", music: true, loop: true);
        fighter.FightMusic = Source("FightMusic", "Music/music_fight", music: true, loop: true);
        fighter.WinMusicAudio = Source("WinMusic", "Music/music_fight_win", music: true);
        fighter.LossMusicAudio = Source("LossMusic", "Music/music_fight_loss", music: true);
        fighter.AttackAudio = Source("Attack", "Sounds/fight_swipe");
        fighter.ClawsAudio = Source("Claws", "Sounds/fight_claws");
        fighter.RunAudio = Source("Run", "Sounds/fight_run");
        fighter.HissAudio = Source("Hiss", "Sounds/fight_hiss");
        fighter.GongAudio = Source("Gong", "Sounds/gong");
        // The hit sound goes to the enemy's script; the sources above belong to the fighter.
        enemy.EnemyHits = Source("EnemyHits", "Sounds/fight_hit");
    }
}
