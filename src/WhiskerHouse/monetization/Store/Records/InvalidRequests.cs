namespace RoroZiz.Store;

/// <summary>A requested product the store did not know.</summary>
public class InvalidRequests : WrapperProduct
{
}
