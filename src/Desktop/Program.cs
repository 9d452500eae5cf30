using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine($"DriftGame: {error}");
            return 2;
        }
        Content.ContentRegistry.RegisterAll();
        // A script must be able to tell a bad command line from a run: each of these ends the game at once.
        if (options.Scene is { } scene && !SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"DriftGame: unknown scene '{scene}' (scenes: {string.Join(", ", SceneManager.Definitions.Select(d => d.Name))})");
            return 2;
        }
        var folder = options.Data ?? DataFolder.Path;
        if (!DataFolder.TryPrepare(folder, out var folderError))
        {
            Console.Error.WriteLine($"DriftGame: the data folder '{folder}' cannot be created or written: {folderError}");
            return 2;
        }
        Content.Race.SetUp.DirectRaceStart.RequestedTrackId = options.Track;
        // The catalogue's pictures paint on worker threads while the window opens.
        _ = Content.Data.CatalogueSprites.PaintAllInBackground();
        using var host = new DesktopHost(options);
        return host.Run();
    }
}
