/*
 * Fetches a promotion's picture and link text into its Links entry, which cpManager and LoadCp
 * share. Each method starts a download task and yields until it completes, so it does its work
 * only when run as a sequence. Image reports through CpTexture, Broken and an optional callback;
 * Text only fills Link, and a failed fetch leaves Link as it was.
 */
using System.Collections;
using System.Text;
using Engine.Logging;
using Engine.Rendering;
using Platform.Web;

namespace Game.Template.CrossPromotion;

/// <summary>The two fetches of a promotion, as sequences that wait for the download frame by frame on the main thread.</summary>
public static class PromotionDownloads
{
    /// <summary>Largest picture taken, bytes.</summary>
    public const int MaxImageBytes = 2 * 1024 * 1024;

    /// <summary>Largest link text taken, bytes.</summary>
    public const int MaxTextBytes = 4 * 1024;

    private static TimeSpan _timeout = WebDownload.DefaultTimeout;

    static PromotionDownloads() => Engine.Core.Statics.Register(() => _timeout = WebDownload.DefaultTimeout);

    /// <summary>How long a fetch may take (tests shorten it).</summary>
    public static TimeSpan Timeout
    {
        get => _timeout;
        set => _timeout = value;
    }

    public static IEnumerator Image(Links entry, Action? done = null)
    {
        if (string.IsNullOrEmpty(entry.ImageUrl)) yield break;
        var task = WebDownload.Get(entry.ImageUrl, MaxImageBytes, Timeout);
        while (!task.IsCompleted) yield return null;
        var result = task.Result;
        // cpManager and a LoadCp tile can fetch the same entry at once; the first picture stored
        // stays, and this result is dropped even if it failed, so Broken is not set over a good
        // picture.
        if (entry.CpTexture is not null)
        {
            // Another fetch got there first.
            done?.Invoke();
            yield break;
        }
        var texture = new Texture2D(1, 1, "Promotion " + entry.name);
        if (result.Ok && texture.LoadImage(result.Bytes!))
        {
            entry.CpTexture = texture;
            entry.Broken = false;
        }
        else
        {
            entry.Broken = true;
            Log.Warning($"Promotion '{entry.name}': no picture from {entry.ImageUrl} ({(result.Ok ? "not a PNG picture" : result.Error)}).");
        }
        // Runs after a failure too, so that LoadCp.Show sees Broken and hides the tile.
        done?.Invoke();
    }

    public static IEnumerator Text(Links entry)
    {
        if (string.IsNullOrEmpty(entry.TextUrl)) yield break;
        var task = WebDownload.Get(entry.TextUrl, MaxTextBytes, Timeout);
        while (!task.IsCompleted) yield return null;
        var result = task.Result;
        if (!result.Ok)
        {
            Log.Warning($"Promotion '{entry.name}': no link from {entry.TextUrl} ({result.Error}).");
            yield break;
        }
        var text = Encoding.UTF8.GetString(result.Bytes!).Trim();
        Log.Info(text);
        entry.Link = text;
    }
}
