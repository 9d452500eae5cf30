/*
 * Answers HTTP requests on a loopback port with replies a test registers by path. The constructor
 * starts an accept loop in the background; the public Serve stores a reply and returns its full
 * URL, and a request looks its reply up when it is handled. Test and request tasks share the route
 * table, so access to it is locked. Dispose stops the listener, which also ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Template.CrossPromotion;

/// <summary>A web server on this machine answering each path with scripted bytes, after an optional delay; it counts the requests.</summary>
public sealed class PromotionServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, (int Status, byte[] Body, int DelayMs)> _routes = new();
    private int _requests;

    public PromotionServer()
    {
        // A prefix needs a definite port number, so a short-lived listener on port 0 lets the
        // system pick a free one.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(Root + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Root { get; }

    public int Requests => Volatile.Read(ref _requests);

    public string Serve(string path, byte[] body, int status = 200, int delayMs = 0)
    {
        lock (_routes) _routes[path] = (status, body, delayMs);
        return Root + path;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            Interlocked.Increment(ref _requests);
            // Handled apart from the loop, so a delayed reply does not hold up the next request.
            _ = Task.Run(async () =>
            {
                (int Status, byte[] Body, int DelayMs) route;
                // An unregistered path gets 404 with an empty body; the query string plays no part
                // in the match.
                lock (_routes) route = _routes.TryGetValue(context.Request.Url!.AbsolutePath, out var r) ? r : (404, Array.Empty<byte>(), 0);
                try
                {
                    if (route.DelayMs > 0) await Task.Delay(route.DelayMs);
                    context.Response.StatusCode = route.Status;
                    context.Response.ContentLength64 = route.Body.Length;
                    await context.Response.OutputStream.WriteAsync(route.Body);
                    context.Response.Close();
                }
                catch (Exception) { }
            });
        }
    }

    public void Dispose()
    {
        try { _listener.Stop(); } catch (ObjectDisposedException) { }
        _listener.Close();
    }
}
