using Hearth;

namespace Mossgrove.CatEmotes;

/// <summary>Sends its emote when the player's cat walks into its trigger; every other collider is ignored.</summary>
public class TriggerSender : EmoteSender
{
    public PlayerCatMovement? playerCat;

    protected override void OnTriggerEnter(Collider other)
    {
        var cat = other.SceneObject.GetComponent<PlayerCatMovement>();
        if (cat is null) return;
        playerCat = cat;
        Send();
    }
}
