using Engine.Hosting;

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
        using var host = new DesktopHost(options);
        return host.Run();
    }
}
