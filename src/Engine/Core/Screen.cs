namespace Engine.Core;

/// <summary>The window's size as the host reports it, and resolution requests to the host.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static float Dpi { get; set; } = 96f;
    public static bool FullScreen { get; set; }

    /// <summary>Raised when game code asks for another size; the window host applies it.</summary>
    public static event Action<int, int, bool>? ResolutionRequested;

    /// <summary>Called by the host when the window size changes.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        FullScreen = fullScreen;
        ResolutionRequested?.Invoke(width, height, fullScreen);
    }

    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
        FullScreen = false;
        ResolutionRequested = null;
    }
}
