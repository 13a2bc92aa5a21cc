using System.Numerics;
using Hearth;

/// <summary>Blinks the dog warning while the dog is within <see cref="distanceToEnableAnimation"/> of the cat.</summary>
public class DogChaseAnimationActivator : Behaviour
{
    public ColorPingPongAnimation? colorPingPongAnimation;
    public float distanceToEnableAnimation = 4f;
    public DogController? dogController;

    protected override void OnCreate() => dogController ??= SceneObject.FindFirst<DogController>();

    protected override void OnUpdate()
    {
        if (colorPingPongAnimation is null || catSpawner.PlayerTransform is not { } cat) return;
        if (!HearthObject.Exists(dogController)) dogController = SceneObject.FindFirst<DogController>();
        if (dogController is null) return;
        // A dog sent away for the mission warns of nothing.
        bool near = dogController.IsActiveAndEnabled
            && Vector3.Distance(dogController.Transform.Position, cat.Position) <= distanceToEnableAnimation;
        if (near != colorPingPongAnimation.Enabled) colorPingPongAnimation.Enabled = near;
    }
}
