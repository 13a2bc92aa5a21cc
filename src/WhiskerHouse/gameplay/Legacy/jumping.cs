using Hearth;
using Hearth.UI.Trellis;

/// <summary>
/// The level's jump-zone and trampoline helper that the cat's triggers press and release: entering a jump zone
/// stops the zone's pulsing and plays its sound; a trampoline stay raises a flag that clears itself 2 seconds later.
/// </summary>
// The class keeps its given lower-case name, which the scenes and the cat's triggers use.
#pragma warning disable CS8981
public class jumping : Behaviour
#pragma warning restore CS8981
{
    public const float BatutSeconds = 2f;

    public bool jumping_bool;
    public bool batut_jump;
    public AudioSource? as1;

    public static jumping? Instance { get; private set; }

    private Action? batutOff;

    protected override void OnCreate() => Instance = this;

    public void onPress()
    {
        if (GetComponent<ScaleTweener>() is { Enabled: true } tween)
        {
            tween.Enabled = false;
            Transform.LocalScale = System.Numerics.Vector3.One;
        }
        as1 ??= GetComponent<AudioSource>();
        jumping_bool = true;
        Log.Info($"Jump zone '{SceneObject.Name}': the cat stepped in.");
        if (as1 is not null)
        {
            as1.Enabled = true;
            if (!as1.IsPlaying) as1.Play();
        }
    }

    public void onRelease() => jumping_bool = false;

    public void batutJump()
    {
        batut_jump = true;
        batutOff ??= batutJump_off;
        // One pending clear at a time: the first stay decides when the flag drops.
        if (!IsInvoking(batutOff)) Invoke(batutOff, BatutSeconds);
    }

    public void batutJump_off() => batut_jump = false;

    protected override void OnUpdate()
    {
        if (as1 is { IsDestroyed: false } source && source.Enabled && !source.IsPlaying) source.Enabled = false;
    }

    internal static void ResetForTests() => Instance = null;
}
