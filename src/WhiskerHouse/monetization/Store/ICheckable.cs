namespace RoroZiz.Store;

/// <summary>A check that runs before the store initialises and reports once: success or failure.</summary>
public interface ICheckable
{
    void OnStart(Action success, Action failure);
    void OnFinish(Action success);
    void OnFailure(Action failure);
}
