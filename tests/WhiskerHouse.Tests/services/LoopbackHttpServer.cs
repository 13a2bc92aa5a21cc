/*
 * Accepts connections in a background loop and serves them in tasks of their own, so a delayed
 * route does not hold up another request. The constructor binds and starts the loop; Answer fills
 * the route table, which Serve reads once a request has arrived, so routes have to be set before
 * the request. The test thread and the tasks share the route table and the request list, and both
 * are locked on use. Dispose cancels the token that the accept, reads, delays and writes observe.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace WhiskerHouse.Tests.services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and a free port. Each path answers with a fixed status and body,
/// optionally after a delay; unknown paths answer 404. Every request's path is recorded.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Dictionary<string, (int status, string body, TimeSpan delay)> routes = new();
    private readonly List<string> requests = new();

    public LoopbackHttpServer()
    {
        listener.Start();
        // Port 0 asks the system for a free port, so the real number can be read only after Start.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }

    public IReadOnlyList<string> Requests
    {
        // Returns a copy made under the lock, so a caller can enumerate it while requests are
        // still being added.
        get { lock (requests) return requests.ToArray(); }
    }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Answer(string path, int status, string body, TimeSpan delay = default)
    {
        lock (routes) routes[path] = (status, body, delay);
    }

    /// <summary>A port on which nothing listens, so a connection is refused.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes a pending accept throw, which
            // ends the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[1024];
                // The head may come in several pieces, so reading goes on up to the blank line. A
                // read of 0 means the client closed early, and nothing is recorded.
                while (!head.ToString().Contains("\r\n\r\n"))
                {
                    int read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0) return;
                    head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // "GET /ping HTTP/1.1" splits into three parts, and index 1 is "/ping". A query
                // string stays attached and has to be part of the route's key.
                string path = head.ToString().Split(' ')[1];
                // Recorded before the delay, so a test can see a request whose reply is still
                // pending.
                lock (requests) requests.Add(path);
                (int status, string body, TimeSpan delay) route;
                lock (routes) route = routes.TryGetValue(path, out var r) ? r : (404, "not here", TimeSpan.Zero);
                if (route.delay > TimeSpan.Zero) await Task.Delay(route.delay, stop.Token);
                // Content-Length counts bytes, not characters: "é" is one character but two bytes
                // in UTF-8.
                var bytes = Encoding.UTF8.GetBytes(route.body);
                var reply = $"HTTP/1.1 {route.status} {Reason(route.status)}\r\nContent-Type: text/html\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
            }
            catch (Exception) { /* the client went away or the server stopped */ }
        }
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        404 => "Not Found",
        502 => "Bad Gateway",
        503 => "Service Unavailable",
        _ => "Status",
    };

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
