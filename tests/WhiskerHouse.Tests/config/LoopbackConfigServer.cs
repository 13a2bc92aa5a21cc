/*
 * Lets tests exercise real HTTP requests without leaving the machine. The constructor starts
 * listening and runs ServeAsync in the background, which accepts connections and gives each to its
 * own HandleAsync. That reads one request, records it, asks the script for a reply, writes it and
 * closes the connection. Handlers can run in parallel, so the request list is locked, and the
 * script may be called from several threads at once.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace WhiskerHouse.Tests.Config;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 with a free port: it records every request and answers each with the reply
/// the test scripted. It serves a bounded number of requests and stops when disposed.
/// </summary>
public sealed class LoopbackConfigServer : IDisposable
{
    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);

    /// <param name="Bytes">The body as raw bytes (any encoding, byte-order marks, invalid sequences); else <paramref name="Body"/> in UTF-8.</param>
    /// <param name="Location">The address a redirect points to.</param>
    public sealed record Reply(int Status, string Body, TimeSpan Delay = default, string ContentType = "application/json", byte[]? Bytes = null, string? Location = null);

    /// <summary>
    /// Counts accepted connections, including those that close before sending a full request; after
    /// the eighth the accept loop ends.
    /// </summary>
    private const int MaxRequests = 8;

    private readonly TcpListener listener;
    private readonly Func<Request, Reply> script;
    private readonly CancellationTokenSource stop = new();
    private readonly List<Request> requests = new();
    private readonly Task loop;

    public LoopbackConfigServer(Func<Request, Reply> script)
    {
        this.script = script;
        // Port 0 asks the system for a free port. The actual number is known only after Start, so
        // Port is read from the endpoint afterwards.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port}";

    public IReadOnlyList<Request> Requests
    {
        // Returns a copy, so a test can go through it while a handler is still adding requests.
        get { lock (requests) return requests.ToArray(); }
    }

    /// <summary>An address on which nothing listens, so a connection is refused.</summary>
    public static string RefusingAddress()
    {
        // Takes a free port from the system just to learn its number, then closes the listener so
        // that connecting to it is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    private async Task ServeAsync()
    {
        for (int served = 0; served < MaxRequests && !stop.IsCancellationRequested; served++)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, which is the
            // normal way out of the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a delayed reply does not hold up the next connection.
            _ = Task.Run(() => HandleAsync(client));
        }
    }

    private async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream);
                // Recorded before the script runs and before any delay, so a request is visible to
                // the test even if its client times out.
                lock (requests) requests.Add(request);
                var reply = script(request);
                if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, stop.Token);
                // Content-Length below must count bytes, not characters: Привет has 6 letters but
                // takes 12 bytes in UTF-8.
                byte[] body = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
                string location = reply.Location is null ? "" : $"Location: {reply.Location}\r\n";
                string head = $"HTTP/1.1 {reply.Status} {ReasonOf(reply.Status)}\r\nContent-Type: {reply.ContentType}\r\n{location}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception) { /* the client went away (a time-out) or the server stopped */ }
        }
    }

    private static async Task<Request> ReadRequestAsync(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reads a byte at a time so as to stop exactly at the blank line and leave the body in the
        // stream for the second loop.
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("closed before the headers ended");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            // Lines without a name before the colon are skipped, and a repeated header keeps its
            // last value.
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Without a Content-Length header the body is taken as empty.
        int length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l) : 0;
        var body = new byte[length];
        int read = 0;
        // One read may return less than was asked for, so it repeats until the length is reached;
        // if the client closes early, the part received is kept.
        while (read < length)
        {
            int n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0) break;
            read += n;
        }
        return new Request(first[0], first[1], headers, Encoding.UTF8.GetString(body, 0, read));
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    private static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        307 => "Temporary Redirect",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    public void Dispose()
    {
        // Cancelling also cuts short a reply that is waiting out its delay. The wait covers the
        // accept loop, for two seconds at most.
        stop.Cancel();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        stop.Dispose();
    }
}
