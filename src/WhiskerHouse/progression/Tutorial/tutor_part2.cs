using Hearth;

/// <summary>The finish ring: its finish stays hidden while the vase (tagged "Tutor") is still inside it.</summary>
public class tutor_part2 : Behaviour
{
    public const string TUTOR_TAG = "Tutor";

    public SceneObject? finish;

    protected override void OnStart() => finish?.SetActive(false);

    protected override void OnTriggerStay(Collider other) => finish?.SetActive(!other.SceneObject.CompareTag(TUTOR_TAG));
}
