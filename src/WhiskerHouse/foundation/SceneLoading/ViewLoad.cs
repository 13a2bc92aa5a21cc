using Hearth;
using Hearth.UI;

namespace VantorDev.LoadSceneManager;

/// <summary>
/// The progress bar of the loading scene: an image whose fill eases towards a target that only
/// grows with the reported progress (it starts at half, and a new load resets it).
/// </summary>
public class ViewLoad : BaseViewLoad
{
    public Image? imageView;
    public float target = 0.5f;

    protected override void OnStart()
    {
        imageView = GetComponent<Image>();
        if (imageView is not null) imageView.FillAmount = 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        target = 0.5f;
        LoadSceneController.onLoadStarted += Reset;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LoadSceneController.onLoadStarted -= Reset;
    }

    private void Reset() => target = 0f;

    public override void OnUpdateProgressValue(float value)
    {
        if (value > target) target = value;
    }

    protected override void OnUpdate()
    {
        if (imageView is null) return;
        imageView.FillAmount = MathUtil.LerpUnclamped(imageView.FillAmount, target, Time.UnscaledDeltaTime * 0.5f);
    }
}
