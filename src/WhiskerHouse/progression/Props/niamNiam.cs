using Hearth;

/// <summary>The catch trigger on each mouse: the cat's touch catches it, with a puff and a squeak, and counts one caught mouse.</summary>
public class niamNiam : Behaviour, ICatCoughtMouse
{
    public const string PlayerTag = "Player";

    public ObjectTemplate? Effect;

    public event Action? OnEventTriggered;

    protected override void OnTriggerEnter(Collider other)
    {
        // A mouse already caught in this step is gone: a second touch counts nothing.
        if (!other.SceneObject.CompareTag(PlayerTag) || !SceneObject.ActiveSelf) return;
        if (Effect is not null) SceneObject.Instantiate(Effect, Transform.Position, System.Numerics.Quaternion.Identity);
        if (HearthObject.Exists(SoundPlayer.Instance)) SoundPlayer.Instance!.Play("1mice", 1f);
        SceneObject.SetActive(false);
        Log.Info($"Mouse '{Name}' caught.");
        OnEventTriggered?.Invoke();
    }
}
