using System.Numerics;
using Hearth;

/// <summary>
/// Shows the whistle: on every use of the whistle ability it puts an effect at the cat, plays the whistle and raises
/// <see cref="OnWistle"/>, which the chasing dog listens to.
/// </summary>
public class WhistleController : Behaviour
{
    public const string WhistleSound = "4whistle1";
    public static readonly Vector3 EffectOffset = new(0f, 0.2f, 0f);

    /// <summary>Raised once per whistle.</summary>
    public event Action OnWistle = delegate { };

    /// <summary>Raised by <see cref="UseAbility"/>; every whistle controller of the scene answers it.</summary>
    public static event Action onUseAbility = delegate { };

    public int useWistle;
    public ObjectTemplate? wistleEffect;
    public Transform? catPlayer;
    public Transform? catSpawnParticle;

    private Action? handler;

    /// <summary>The whistle ability's use.</summary>
    public static void UseAbility() => onUseAbility();

    protected override void OnCreate()
    {
        handler = Whistle;
        onUseAbility += handler;
    }

    protected override void OnDestroy()
    {
        if (handler is not null) onUseAbility -= handler;
    }

    private void Whistle()
    {
        if (!HearthObject.Exists(catSpawnParticle) && catSpawner.PlayerTransform is { ChildCount: > 0 } cat)
            catSpawnParticle = cat.GetChild(0);
        if (wistleEffect is not null && HearthObject.Exists(catSpawnParticle))
        {
            var effect = SceneObject.Instantiate(wistleEffect, catSpawnParticle!);
            effect.Transform.LocalPosition = EffectOffset;
        }
        SoundPlayer.Instance?.Play(WhistleSound, 1f);
        OnWistle();
        useWistle++;
    }

    internal static void ResetForTests() => onUseAbility = delegate { };
}
