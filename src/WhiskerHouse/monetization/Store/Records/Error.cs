/*
 * Carries an error's code, domain and message to and from JSON, and formats them as readable text.
 */
using System.Globalization;

namespace RoroZiz.Store;

/// <summary>The error of an Apple answer.</summary>
public class Error : StoreJsonRecord
{
    public int code;
    public string domain = "";
    public string message = "";

    protected internal override void WriteFields(JsonTree obj)
    {
        Put(obj, "code", code);
        Put(obj, "domain", domain);
        Put(obj, "message", message);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        // A missing or non-numeric code reads as 0, the same as in a new record.
        code = Int(obj, "code");
        domain = Text(obj, "domain");
        message = Text(obj, "message");
    }

    /// <summary>
    /// This text is not JSON; FromJson reads back only what ToJson gives.
    /// </summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "code : {0}; domain : {1}; message : {2}", code, domain, message);
}
