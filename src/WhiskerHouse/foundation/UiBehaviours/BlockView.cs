using Hearth;

/// <summary>Shows its view while the input block is on, as <see cref="BlockManager"/> reports it; listens while enabled.</summary>
public class BlockView : Behaviour
{
    public SceneObject? view;
    private readonly Action<bool> onActivateBlock;

    public BlockView() => onActivateBlock = OnActivateBlock;

    protected override void OnEnable() => BlockManager.OnActivateBlock += onActivateBlock;

    protected override void OnDisable() => BlockManager.OnActivateBlock -= onActivateBlock;

    private void OnActivateBlock(bool status)
    {
        if (view is not null) view.SetActive(status);
    }
}
