/// <summary>A carousel element that hears when it becomes the current one.</summary>
public interface IActivatable
{
    void Activate();
}
