using System.Diagnostics;
using Engine.Logging;

namespace Platform.Links;

/// <summary>
/// Opens allowed links in the system browser with xdg-open, the address passed as one argument (no shell), and
/// logs what it opened or refused.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        if (!LinkPolicy.Allows(url, LinkOpener.AllowedHosts(), out var uri, out var reason))
        {
            Log.Warning($"Link not opened: {url} ({reason}).");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri!.AbsoluteUri);
            using var process = Process.Start(start);
            Log.Info($"Link opened in the browser: {uri.AbsoluteUri}");
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Link not opened: {uri!.AbsoluteUri} (xdg-open could not be started: {e.Message}).");
            return false;
        }
    }
}
