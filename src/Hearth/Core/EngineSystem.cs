namespace Hearth;

/// <summary>
/// An engine service that takes part in the frame (input, physics, animation, audio, tweens, UI, rendering).
/// Systems run in ascending <see cref="Order"/> within each phase.
/// </summary>
public abstract class EngineSystem
{
    public Engine Engine { get; internal set; } = null!;

    public virtual int Order => 0;

    /// <summary>Start of the frame, before any behaviour runs (devices are read here).</summary>
    public virtual void BeforeFrame() { }

    /// <summary>After the behaviours' physics-step handlers, once per fixed step.</summary>
    public virtual void PhysicsStep(float fixedDelta) { }

    /// <summary>After the behaviours' per-frame handlers and routines.</summary>
    public virtual void Update() { }

    /// <summary>After the behaviours' late handlers: cameras and layout settle here.</summary>
    public virtual void LateUpdate() { }

    /// <summary>Draws the frame; only the window backend does anything here.</summary>
    public virtual void Render() { }

    /// <summary>After end-of-frame routines and pending destruction.</summary>
    public virtual void EndOfFrame() { }

    /// <summary>Window focus changed.</summary>
    public virtual void FocusChanged(bool hasFocus) { }

    /// <summary>The engine is shutting down.</summary>
    public virtual void Shutdown() { }
}
