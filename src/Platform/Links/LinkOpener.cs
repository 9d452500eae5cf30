using Engine.Core;
using Platform.Settings;

namespace Platform.Links;

/// <summary>
/// The one way the game opens links (store page, the maker's pages): <see cref="Current"/> is the system browser
/// on the desktop; tests put a <see cref="RecordingLinkOpener"/> in its place. Reset with the engine's statics.
/// </summary>
public static class LinkOpener
{
    static LinkOpener()
    {
        Reset();
        Statics.Register(Reset);
    }

    public static ILinkOpener Current { get; set; } = null!;

    /// <summary>Opens <paramref name="url"/> through <see cref="Current"/>.</summary>
    public static bool Open(string url) => Current.Open(url);

    /// <summary>Puts a recording opener in place of the browser and answers it.</summary>
    public static RecordingLinkOpener UseRecording(IReadOnlyList<string>? allowedHosts = null)
    {
        var recording = new RecordingLinkOpener(allowedHosts);
        Current = recording;
        return recording;
    }

    /// <summary>The allow-list of this run's settings.</summary>
    public static IReadOnlyList<string> AllowedHosts() => SettingsFile.Current.GetStrings(SettingsDefaults.LinkAllowList);

    private static void Reset() => Current = new SystemLinkOpener();
}
