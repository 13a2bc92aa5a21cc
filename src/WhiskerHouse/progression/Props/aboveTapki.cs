/*
 * Tracks the cat's presence in one static flag shared by all instances, raised when a collider
 * tagged Player enters the trigger and lowered when one leaves.
 */
using Hearth;

/// <summary>Whether the cat is over the slippers' spot.</summary>
public class aboveTapki : Behaviour
{
    public const string PlayerTag = "Player";

    public static bool isAboveTapki;

    /// <summary>
    /// A static value outlives its scene, so each start clears it.
    /// </summary>
    protected override void OnStart() => isAboveTapki = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag)) isAboveTapki = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag)) isAboveTapki = false;
    }

    internal static void ResetForTests() => isAboveTapki = false;
}
