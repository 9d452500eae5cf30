namespace Platform.Links;

/// <summary>
/// Which links the game may open: absolute https links without a user name or password whose host is on the
/// allow-list (exact host names, case ignored). Everything else is refused with the reason.
/// </summary>
public static class LinkPolicy
{
    public static bool Allows(string url, IReadOnlyList<string> allowedHosts, out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            reason = "it is not a whole web address";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only https links are opened, not {parsed.Scheme}";
            return false;
        }
        if (parsed.UserInfo.Length > 0)
        {
            reason = "it carries a user name or password";
            return false;
        }
        var host = parsed.IdnHost;
        var allowed = false;
        foreach (var h in allowedHosts)
            if (string.Equals(h.Trim(), host, StringComparison.OrdinalIgnoreCase)) allowed = true;
        if (!allowed)
        {
            reason = $"the host {host} is not on the allow-list (\"links.allowedHosts\" in settings.json)";
            return false;
        }
        uri = parsed;
        reason = "";
        return true;
    }
}
