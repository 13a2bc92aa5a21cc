using Hearth;
using Hearth.UI.Trellis;

/// <summary>A hint sprite shown for a few seconds at the start of a mission with the dog; otherwise it vanishes at once.</summary>
public class hide : Behaviour
{
    public float start_value = 2f;
    public float timer;

    private SpriteWidget? sprite;

    protected override void OnEnable()
    {
        sprite ??= GetComponent<SpriteWidget>();
        timer = AllMissions.lastMission is { HasDog: true } ? start_value : -1f;
        if (sprite is not null) sprite.Image.Enabled = true;
    }

    protected override void OnUpdate()
    {
        timer -= Time.DeltaTime;
        if (timer <= 0f && sprite is not null && sprite.Image.Enabled) sprite.Image.Enabled = false;
    }
}
