namespace Platform.Device;

/// <summary>What the window can tell of the graphics device: the driver's renderer name and the time of a short test draw.</summary>
public interface IGraphicsProbe
{
    /// <summary>The graphics driver's renderer string ("unknown" when it cannot be read).</summary>
    string RendererName { get; }

    /// <summary>Draws a fixed test load off screen and answers how long it took, milliseconds (waiting for the device to finish).</summary>
    double TimedDrawMilliseconds();
}
