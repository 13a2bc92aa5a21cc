using Hearth;

/// <summary>
/// What every dog state shares: the controller's callback while the state runs, the dog's senses found under the
/// dog, and the clean-up when the state's object is switched off while the state runs (the dog hidden, the scene
/// closed), so nothing it set up outlives it.
/// </summary>
public abstract class DogState : Behaviour, IDogState
{
    protected Action<Type>? nextState;
    private IDogPerceptible? perceptible;

    /// <summary>Whether the controller has this state running.</summary>
    public bool IsRunning => nextState is not null;

    /// <summary>The first perception under the parent of this state's object.</summary>
    protected IDogPerceptible? Perceptible
    {
        get
        {
            if (perceptible is null && !IsDestroyed)
            {
                var root = Transform.Parent?.SceneObject ?? SceneObject;
                perceptible = root.GetComponentInChildren<IDogPerceptible>(includeInactive: true);
            }
            return perceptible;
        }
    }

    public abstract void StartState(Action<Type> nextState);

    public virtual void UpdateMethod() { }

    protected override void OnStart() => _ = Perceptible;

    protected override void OnDisable() => Abandon();

    /// <summary>Ends the running state without handing over.</summary>
    public void Abandon()
    {
        if (nextState is null) return;
        Leave();
        nextState = null;
    }

    /// <summary>Undoes what the running state set up, without handing over.</summary>
    protected abstract void Leave();

    /// <summary>Hands over to the next state and lets go of the callback.</summary>
    protected void HandOver(Type next)
    {
        var callback = nextState;
        nextState = null;
        callback?.Invoke(next);
    }

    protected static void PlaySound(string name)
    {
        if (HearthObject.Exists(SoundPlayer.Instance)) SoundPlayer.Instance!.Play(name, 1f);
    }

    /// <summary>Switches the music; an empty name keeps the track playing.</summary>
    protected static void PlayMusic(string name)
    {
        if (name.Length > 0 && HearthObject.Exists(MusicPlayer.Instance)) MusicPlayer.Instance!.Play(name);
    }
}
