namespace Engine.UI;

/// <summary>
/// A font for texts: a name and an opaque handle that the window host fills with its loaded font. Texts with no
/// font use <see cref="Default"/>. Measuring goes through <see cref="TextMetrics.Measurer"/>.
/// </summary>
public sealed class Font
{
    public Font(string name, object? handle = null)
    {
        Name = name ?? "";
        Handle = handle;
    }

    /// <summary>The font's name.</summary>
    public string Name { get; }

    /// <summary>What the host draws and measures with; null in headless runs.</summary>
    public object? Handle { get; set; }

    /// <summary>The font used by texts that name none.</summary>
    public static Font Default { get; } = new("Default");

    public override string ToString() => Name;
}
