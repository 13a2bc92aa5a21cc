using Hearth.UI;

namespace RoroZiz.UserInterfaceManager.Extensions.Swipe;

/// <summary>The calls set on a swipe image, run in the order added with the swipe's direction flag.</summary>
public class SwipeEvent
{
    private readonly UiValueEvent<bool> calls = new();

    public int Count => calls.Count;

    public void AddListener(Action<bool> call) => calls.AddListener(call);

    public bool RemoveListener(Action<bool> call) => calls.RemoveListener(call);

    public void Invoke(bool value) => calls.Invoke(value);
}
