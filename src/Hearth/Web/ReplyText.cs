using System.Text;

namespace Hearth;

/// <summary>
/// Turns the bytes of a reply into text. A byte-order mark decides the encoding; without one the charset
/// label does (UTF-8 when there is none). Bytes that are not valid in that encoding, or a label no encoding
/// answers to, fail the reply instead of becoming garbled text.
/// </summary>
internal static class ReplyText
{
    private static readonly Encoding strictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);

    // The single-byte code pages (windows-1251, koi8-r, ...) are not built into .NET until registered.
    static ReplyText() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    public static bool TryDecode(ReadOnlySpan<byte> bytes, string? charset, out string text, out string error)
    {
        text = "";
        error = "";
        var encoding = FromByteOrderMark(bytes, out int markLength);
        if (encoding is null)
        {
            string label = charset?.Trim().Trim('"', '\'').Trim() ?? "";
            if (label.Length == 0) encoding = strictUtf8;
            else if (!TryStrictEncoding(label, out encoding))
            {
                error = $"Reply in an unknown character set '{label}'";
                return false;
            }
        }
        try
        {
            text = encoding.GetString(bytes[markLength..]);
            return true;
        }
        catch (DecoderFallbackException)
        {
            error = $"Reply is not valid {encoding.WebName}";
            return false;
        }
    }

    private static Encoding? FromByteOrderMark(ReadOnlySpan<byte> b, out int length)
    {
        // UTF-32 LE starts like UTF-16 LE, so it is looked at first.
        (Encoding? encoding, length) = b switch
        {
            [0xFF, 0xFE, 0x00, 0x00, ..] => (new UTF32Encoding(false, false, true), 4),
            [0x00, 0x00, 0xFE, 0xFF, ..] => (new UTF32Encoding(true, false, true), 4),
            [0xEF, 0xBB, 0xBF, ..] => (strictUtf8, 3),
            [0xFF, 0xFE, ..] => (new UnicodeEncoding(false, false, true), 2),
            [0xFE, 0xFF, ..] => (new UnicodeEncoding(true, false, true), 2),
            _ => ((Encoding?)null, 0),
        };
        return encoding;
    }

    private static bool TryStrictEncoding(string label, out Encoding encoding)
    {
        try
        {
            encoding = Encoding.GetEncoding(label, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
            return true;
        }
        catch (ArgumentException)
        {
            encoding = strictUtf8;
            return false;
        }
    }
}
