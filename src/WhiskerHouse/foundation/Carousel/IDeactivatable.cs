/// <summary>A carousel element that hears when it stops being the current one.</summary>
public interface IDeactivatable
{
    void Deactivate();
}
