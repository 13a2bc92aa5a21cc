using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// A marker: shows one target in one container. While active it recomputes on every radar update; pooled
/// (inactive) it does no work.
/// </summary>
public abstract class BaseTargetView : Behaviour
{
    public string idIconTarget = "";
    public Image? iconTarget;
    public List<AbstractExtensionTarget> extensionsForView = new();
    public Transform? targetTransform;
    public Transform? playerTransform;
    public Transform? rootTransform;
    public PlayerLocator? locator;
    public ITarget? CurrentTarget;

    private Action? updateHandler;

    public string IDIconTarget => idIconTarget;

    protected override void OnCreate() => locator = PlayerLocator.Current;

    protected override void OnEnable() => PlayerLocator.onUpdateLocator += updateHandler ??= UpdateViewTarget;

    protected override void OnDisable()
    {
        if (updateHandler is not null) PlayerLocator.onUpdateLocator -= updateHandler;
    }

    /// <summary>Binds the marker to a target: its icon for this marker type, the target and the player.</summary>
    public void InitTargetView(ITarget target, Transform player, Transform root)
    {
        rootTransform = root;
        locator ??= PlayerLocator.Current;
        if (iconTarget is not null)
        {
            var icon = IconFor(target, idIconTarget);
            if (icon is not null) iconTarget.Sprite = icon;
            else
            {
                // A reused marker keeps the last target's icon otherwise: a missing type always shows the default.
                Log.Warning($"Radar marker '{Name}': target '{target.IdTarget}' has no icon of type '{idIconTarget}'; showing its default icon.");
                iconTarget.Sprite = target.DefaultIcon;
            }
        }
        targetTransform = target.TransformTarget;
        playerTransform = player;
        CurrentTarget = target;
    }

    /// <summary>The icon of the first of the target's types that is this one, or none.</summary>
    public static UiSprite? IconFor(ITarget target, string idType)
    {
        var icons = target.IconsTarget;
        for (int i = 0; i < icons.Count; i++)
            if (icons[i].idType == idType) return icons[i].iconTarget;
        return null;
    }

    /// <summary>Whether the target shows in containers of the given type.</summary>
    public static bool HasType(ITarget target, string idType)
    {
        var icons = target.IconsTarget;
        for (int i = 0; i < icons.Count; i++)
            if (icons[i].idType == idType) return true;
        return false;
    }

    public void UpdateExtensions()
    {
        if (playerTransform is null || CurrentTarget is null) return;
        for (int i = 0; i < extensionsForView.Count; i++)
            extensionsForView[i].UpdateExtensionView(playerTransform, CurrentTarget);
    }

    /// <summary>Whether the marker has a live target and player to measure between.</summary>
    protected bool HasTarget => targetTransform is { IsDestroyed: false } && playerTransform is { IsDestroyed: false };

    public abstract void UpdateViewTarget();
}
