using Hearth;

namespace WhiskerHouse;

/// <summary>On the pool's water: the player's cat falling in nods the main camera.</summary>
internal sealed class SplashNodsCamera : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CatTemplates.PlayerTag)) return;
        Camera.Main?.GetComponent<CameraRotator>()?.Rotate();
    }
}
