using Engine.Logging;

namespace Platform.Links;

/// <summary>The tests' link opener: it applies the same policy and records what it would have opened and what it refused.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly IReadOnlyList<string>? _allowedHosts;

    /// <param name="allowedHosts">The allow-list to judge by; null uses the settings'.</param>
    public RecordingLinkOpener(IReadOnlyList<string>? allowedHosts = null) => _allowedHosts = allowedHosts;

    public List<string> Opened { get; } = new();
    public List<string> Refused { get; } = new();

    public bool Open(string url)
    {
        if (!LinkPolicy.Allows(url, _allowedHosts ?? LinkOpener.AllowedHosts(), out var uri, out var reason))
        {
            Refused.Add(url);
            Log.Warning($"Link not opened: {url} ({reason}).");
            return false;
        }
        Opened.Add(uri!.AbsoluteUri);
        Log.Info($"Link opened (recorded): {uri.AbsoluteUri}");
        return true;
    }
}
