using RoroZiz.Store;

namespace VantorDev.LoadSceneManager;

/// <summary>The pre-load condition that the store has initialised.</summary>
public class ConditionBridgeStore : AbstractCondition
{
    public override bool IsInited() => StoreManager.Inited;
}
