namespace RoroZiz.Store;

/// <summary>The error of an Android result; none when the message is empty and the id is 0.</summary>
public class AndroidError : StoreJsonRecord
{
    public int error_id;
    public string error_message = "";

    public bool IsError => !string.IsNullOrEmpty(error_message) || error_id != 0;

    protected internal override void WriteFields(JsonTree obj)
    {
        Put(obj, "error_id", error_id);
        Put(obj, "error_message", error_message);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        error_id = Int(obj, "error_id");
        error_message = Text(obj, "error_message");
    }

    public override string ToString() => ToJson();
}
