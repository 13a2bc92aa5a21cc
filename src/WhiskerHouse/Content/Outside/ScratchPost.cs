/*
 * Builds the whole claw-training corner and returns the script that runs it. Build makes the post
 * and paws first, then calls Panel for the UI, because the training script takes the UI's objects,
 * while the button, the paws' script and the zone in turn take the training script. The paws and
 * the canvas are both left inactive, and the zone turns them on and off together. PawsController
 * supplies the paws' animation states, and the scratch state's name is also what ScratchPaws
 * compares against to decide when to move.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The yard's scratching post for claw training: a sisal post with a sign, a zone around it that switches the
/// training on while the cat stands there, two paws on the post that scratch, and the training's panel (claw
/// energy, force, the scratch button and its notes).
/// </summary>
internal static class ScratchPost
{
    public const string ZoneName = "ScratchPostZone";
    public const string CanvasName = "ScratchCanvas";
    public const string PawsState = "Scratch";

    private static readonly Color Sisal = new(0.8f, 0.68f, 0.48f);
    private static readonly Color Back = new(0.16f, 0.12f, 0.1f, 0.72f);
    private static readonly Color Ink = new(1f, 0.97f, 0.9f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color Energy = new(0.35f, 0.7f, 1f);

    public static ScratchClawsScript Build(Transform yard, Vector3 at)
    {
        var post = Group("ScratchingPost", yard);
        post.Transform.LocalPosition = at;
        var t = post.Transform;
        Block(t, "Base", new(-0.45f, 0f, -0.45f), new(0.45f, 0.08f, 0.45f), new Color(0.5f, 0.35f, 0.22f));
        // Centred at 0.68 and 1.2 tall, the post runs from 0.08, the top of the base, to 1.28,
        // just under the top plate.
        Shape(t, "Post", PrimitiveShape.Cylinder, new Vector3(0f, 0.68f, 0f), new Vector3(0.3f, 1.2f, 0.3f), Sisal);
        // Six rings at heights 0.2 to 1.15 in steps of 0.19. They are 0.01 wider than the post, so
        // they stand out from its surface, and are not solid, which leaves the post's own shape as
        // the obstacle.
        for (int i = 0; i < 6; i++)
            Shape(t, "Rope" + i, PrimitiveShape.Cylinder, new Vector3(0f, 0.2f + i * 0.19f, 0f), new Vector3(0.31f, 0.03f, 0.31f), Shade(Sisal, 0.8f), solid: false);
        Shape(t, "Top", PrimitiveShape.Cylinder, new Vector3(0f, 1.32f, 0f), new Vector3(0.5f, 0.06f, 0.5f), new Color(0.5f, 0.35f, 0.22f));
        OutsideDressing.Sign(t, "Sign", new Vector3(0.75f, 0f, 0.2f), "scratch_post_sign");

        var paws = Group("Paws", t);
        paws.Transform.LocalPosition = new Vector3(0f, 0.9f, 0.2f);
        // ScratchPaws finds the two paws by the names Left and Right and does nothing if either is
        // missing. It also rewrites their positions with the same 0.08 side offset, so a change to
        // the names or the spacing must be made in both places.
        Shape(paws.Transform, "Left", PrimitiveShape.Sphere, new Vector3(-0.08f, 0f, 0f), new Vector3(0.09f, 0.07f, 0.06f), new Color(0.95f, 0.95f, 0.93f), solid: false);
        Shape(paws.Transform, "Right", PrimitiveShape.Sphere, new Vector3(0.08f, 0f, 0f), new Vector3(0.09f, 0.07f, 0.06f), new Color(0.95f, 0.95f, 0.93f), solid: false);
        var animator = paws.AddComponent<Animator>(a => a.Controller = PawsController());
        paws.AddComponent<ScratchPaws>();
        // Hidden until the cat enters the zone, whose Switch activates this object.
        paws.SetActive(false);

        // The panel must exist before the training script, whose initializer below hands it the
        // panel's objects.
        var (training, ui) = Panel();
        var scratch = post.AddComponent<ScratchClawsScript>(s =>
        {
            s.youWon = 10;
            s.spendingEnergy = 1f;
            s.AttackButton = ui.Attack;
            s.ForceIcon = ui.Force;
            s.EnergyIcon = ui.EnergyBar;
            s.ForceImage = ui.ForceUp;
            s.RestEnergy = ui.NoEnergy;
            s.EnergyCurrentValue = ui.EnergyValue;
            s.ForceCurrentValue = ui.ForceValue;
        });
        // The button can be connected only now that the training script exists. The lookup is not
        // checked for null, so an attack object without a Button would throw here.
        ui.Attack.GetComponent<Button>()!.OnClick.AddListener(scratch.Attack);

        var sound = SceneObject.Create("ScratchAudio", t);
        var audio = sound.AddComponent<AudioSource>(s => s.Clip = Resources.Load<AudioClip>("Sounds/fight_scratch"));
        sound.AddComponent<OldCustomAudioSource>(o => o.sourseType = audioSourseType.sound);
        // Joins the paws' animator, the training and the sound, so it is added after all three are
        // made. Its ScratchEvent method is the one named by the marker in PawsController.
        paws.AddComponent<PawsScript>(p => { p.Anim = animator; p.Scratch = scratch; p.ScratchAudio = audio; });

        // The box reaches 1.1 to each side of the post, well past the base's 0.45, so the cat can
        // be inside it without touching the post.
        var zone = Trigger(t, ZoneName, SceneObject.Untagged, new(-1.1f, 0f, -1.1f), new(1.1f, 1f, 1.1f));
        zone.AddComponent<ScratchPostZone>(z => { z.training = scratch; z.panel = training; z.paws = paws; });
        return scratch;
    }

    /// <summary>
    /// Two looping states switched by one bool: setting the flag enters the scratch state and
    /// clearing it returns to idle. The marker refers to its handler through nameof, so a rename of
    /// the method carries over, but the method has to stay on PawsScript.
    /// </summary>
    private static AnimatorController PawsController()
    {
        var c = new AnimatorController("ScratchPaws");
        c.AddParameter(PawsScript.ScratchFlag, AnimatorParameterType.Bool);
        var idle = c.AddState("Idle", 1f).SetLoop();
        var scratch = c.AddState(PawsState, 0.45f).SetLoop().AddMarker(0.5f, nameof(PawsScript.ScratchEvent));
        idle.AddTransition(scratch).When(PawsScript.ScratchFlag);
        scratch.AddTransition(idle).WhenNot(PawsScript.ScratchFlag);
        return c;
    }

    /// <summary>
    /// Carries the panel's parts from Panel to Build, so that the wiring of the training script
    /// stays in one place.
    /// </summary>
    private readonly record struct Ui(SceneObject Attack, SceneObject Force, SceneObject EnergyBar, SceneObject ForceUp, SceneObject NoEnergy, UiText EnergyValue, UiText ForceValue);

    /// <summary>
    /// Builds the canvas with the readout panel and the button, and returns the canvas apart from
    /// the parts: the zone needs the canvas to show or hide everything, the training script needs
    /// the parts.
    /// </summary>
    private static (SceneObject Canvas, Ui Ui) Panel()
    {
        var canvas = UiBuild.Canvas(CanvasName, sortOrder: 5);
        var force = UiBuild.Panel(canvas, "ForceIcon", new Vector2(0.5f, 0f), new Vector2(620, 150), new Vector2(0, 330), Back, SpriteShapes.RoundedPanel(24));
        force.RaycastTarget = false;
        FightHud.Loc(force, "Title", new Vector2(0.5f, 1f), new Vector2(600, 44), new Vector2(0, -28), "scratch_post_sign", 32, Gold);
        var forceLabel = FightHud.Loc(force, "ForceLabel", new Vector2(0f, 0.5f), new Vector2(160, 40), new Vector2(100, -10), "fight_force", 30, Ink);
        forceLabel.Alignment = BoxAlignment.MiddleRight;
        var forceValue = UiBuild.Text(force, "ForceCurrentValue", new Vector2(0f, 0.5f), new Vector2(90, 40), new Vector2(230, -10), "50", 34, Gold, bold: true);
        forceValue.RaycastTarget = false;
        var barBack = UiBuild.Panel(force, "EnergyBack", new Vector2(1f, 0.5f), new Vector2(250, 30), new Vector2(-160, -10), new Color(0f, 0f, 0f, 0.45f), SpriteShapes.RoundedPanel(10));
        barBack.RaycastTarget = false;
        // The fill is 244 by 24 inside a 250 by 30 back, which leaves a dark border of 3 on each
        // side. As a horizontally filled image it shows the energy by how much is filled, not by
        // its size.
        var bar = UiBuild.Add<Image>(barBack, "EnergyIcon", new Vector2(0.5f, 0.5f), new Vector2(244, 24), Vector2.Zero);
        bar.Sprite = SpriteShapes.White;
        bar.Color = Energy;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        var energyValue = UiBuild.Text(force, "EnergyCurrentValue", new Vector2(1f, 0.5f), new Vector2(60, 40), new Vector2(-10 - 30, -10), "", 28, Ink, bold: true);
        energyValue.RaycastTarget = false;
        var forceUp = FightHud.Loc(force, "ForceImage", new Vector2(0.5f, 1f), new Vector2(400, 60), new Vector2(0, 40), "scratch_force_up", 48, Gold);
        // Uses the same anchor and offset as ForceImage, so both notes occupy one place above the
        // panel.
        var noEnergy = FightHud.Loc(force, "RestEnergy", new Vector2(0.5f, 1f), new Vector2(900, 60), new Vector2(0, 40), "scratch_no_energy", 34, new Color(1f, 0.45f, 0.4f));
        var attack = FightHud.Button(canvas, "AttackButton", new Vector2(0, -310), "scratch_button", new Color(0.55f, 0.4f, 0.25f));
        // Replaces the position given on creation with one measured from the bottom centre. The
        // button is centred at 190 and 100 tall, so it ends at 240, below the readout panel, which
        // is centred at 330 and 150 tall and starts at 255.
        attack.Rect.Place(new Vector2(0.5f, 0f), new Vector2(340, 100), new Vector2(0, 190), new Vector2(0.5f, 0.5f));
        canvas.SceneObject.SetActive(false);
        return (canvas.SceneObject, new Ui(attack.SceneObject, force.SceneObject, bar.SceneObject, forceUp.SceneObject, noEnergy.SceneObject, energyValue, forceValue));
    }
}
