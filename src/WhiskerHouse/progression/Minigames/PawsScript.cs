using Hearth;

/// <summary>The paws at the scratching post: they scratch while the training says so, with a scratch sound each time.</summary>
public class PawsScript : Behaviour, IAnimationEventReceiver
{
    public const string ScratchFlag = "Scratch";

    public Animator? Anim;
    public ScratchClawsScript? Scratch;
    public AudioSource? ScratchAudio;

    protected override void OnCreate() => Anim ??= GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (Anim is not null && Scratch is not null) Anim.SetBool(ScratchFlag, Scratch.forPaws);
    }

    public void ScratchEvent() => ScratchAudio?.Play();

    public void OnAnimationEvent(in AnimatorEvent e)
    {
        if (e.Kind == AnimatorEventKind.Marker && e.MarkerName == nameof(ScratchEvent)) ScratchEvent();
    }
}
