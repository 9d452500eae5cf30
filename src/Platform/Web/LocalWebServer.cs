using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Platform.Web;

/// <summary>
/// A stand-in for the outside web services, for tests and for trying the consent flow by hand: an HTTP server on
/// this machine (127.0.0.1, a free port) that answers every request with a scripted reply and keeps what it was
/// sent. Point a service's host setting at <see cref="Host"/>.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    public sealed record Received(string Method, string PathAndQuery, string ContentType, string? ApiKey, string Body);

    private readonly HttpListener _listener = new();
    private readonly Func<Received, (int Status, string Body)?> _reply;
    private readonly CancellationTokenSource _stop = new();

    /// <summary>Starts serving; <paramref name="reply"/> null means the request is never answered.</summary>
    public LocalWebServer(Func<Received, (int Status, string Body)?> reply)
    {
        _reply = reply;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Host => $"http://127.0.0.1:{Port}";

    public List<Received> Requests { get; } = new();

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var received = new Received(context.Request.HttpMethod, context.Request.Url!.PathAndQuery,
                context.Request.ContentType ?? "", context.Request.Headers["ApiKey"], await reader.ReadToEndAsync());
            lock (Requests) Requests.Add(received);
            var answer = _reply(received);
            if (answer is not { } a) continue; // never answered
            var bytes = Encoding.UTF8.GetBytes(a.Body);
            context.Response.StatusCode = a.Status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
