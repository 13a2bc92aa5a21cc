using System.Net.Http.Headers;

namespace Hearth;

/// <summary>
/// HTTP GET and POST with a time-out and a cap on the reply size. Requests never throw: a network
/// error, a time-out, an error status, a redirect, an oversized reply or one that is not valid text in its
/// encoding comes back as a failed <see cref="WebResult"/>. Redirects are never followed, so a request
/// (and the body it posts) goes only to the address the caller checked.
/// The reply is awaited on the caller's context (the game loop, for game code).
/// </summary>
public static class Web
{
    /// <summary>Largest reply accepted when the caller names no cap.</summary>
    public const int DefaultMaxReplyBytes = 8 * 1024 * 1024;

    private static readonly HttpClient client = new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10), AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <param name="cancel">Stops the request early; it then ends as failed with "Request aborted".</param>
    public static Task<WebResult> GetAsync(string url, TimeSpan timeout, int maxReplyBytes = DefaultMaxReplyBytes, CancellationToken cancel = default) =>
        SendAsync(HttpMethod.Get, url, null, null, timeout, maxReplyBytes, cancel);

    public static Task<WebResult> PostAsync(string url, byte[] body, string contentType, TimeSpan timeout, int maxReplyBytes = DefaultMaxReplyBytes) =>
        SendAsync(HttpMethod.Post, url, body, contentType, timeout, maxReplyBytes, default);

    private static async Task<WebResult> SendAsync(HttpMethod method, string url, byte[]? body, string? contentType, TimeSpan timeout, int maxReplyBytes, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return WebResult.Failed($"Invalid address '{url}'");
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        cts.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (body is not null)
            {
                request.Content = new ByteArrayContent(body);
                if (contentType is not null) request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            }
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                string redirect = response.Headers.Location is { } to ? $" (redirect to '{to.OriginalString}' not followed)" : "";
                return WebResult.Failed($"HTTP/{response.Version} {status} {response.ReasonPhrase}{redirect}", status);
            }
            using var bytes = await ReadCappedAsync(response.Content, maxReplyBytes, cts.Token).ConfigureAwait(false);
            if (bytes is null) return WebResult.Failed($"Reply larger than {maxReplyBytes} bytes", status);
            if (!ReplyText.TryDecode(bytes.GetBuffer().AsSpan(0, (int)bytes.Length), response.Content.Headers.ContentType?.CharSet, out var text, out var error))
                return WebResult.Failed(error, status);
            return new WebResult(true, status, text, "");
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return WebResult.Failed(cancel.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception e)
        {
            // Whatever the handler throws (a refused connection, a malformed reply, an address it cannot use).
            return WebResult.Failed(e.Message);
        }
    }

    /// <summary>The reply's bytes; null when they exceed the cap.</summary>
    private static async Task<MemoryStream?> ReadCappedAsync(HttpContent content, int maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength is long declared && declared > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0) return buffer;
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
    }
}
