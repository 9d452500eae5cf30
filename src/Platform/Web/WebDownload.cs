using System.Net.Http;

namespace Platform.Web;

/// <summary>
/// Small downloads for the game (promotion pictures and texts): HTTP or HTTPS GET only, with a time-out and a
/// size cap; a reply that is not a success, too large, late or unreachable is a failure with its reason.
/// </summary>
public static class WebDownload
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public sealed record Result(byte[]? Bytes, string Error)
    {
        public bool Ok => Bytes is not null;
    }

    /// <summary>Fetches <paramref name="url"/>; never throws.</summary>
    public static async Task<Result> Get(string url, int maxBytes, TimeSpan? timeout = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new Result(null, $"'{url}' is not an http or https address");
        using var cancel = new CancellationTokenSource(timeout ?? DefaultTimeout);
        try
        {
            using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return new Result(null, $"the server answered {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength is > 0 and var length && length > maxBytes)
                return new Result(null, $"the reply is {length} bytes, more than {maxBytes}");
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[8192];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes) return new Result(null, $"the reply is more than {maxBytes} bytes");
                buffer.Write(chunk, 0, read);
            }
            return new Result(buffer.ToArray(), "");
        }
        catch (OperationCanceledException)
        {
            return new Result(null, "no answer in time");
        }
        catch (HttpRequestException e)
        {
            return new Result(null, "no connection: " + e.Message);
        }
        catch (IOException e)
        {
            return new Result(null, "the reply broke off: " + e.Message);
        }
    }
}
