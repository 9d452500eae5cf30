namespace Content.Style;

/// <summary>
/// The font sizes of every screen, in canvas units of the 1920 x 1080 reference canvas (one font family: the
/// window's sans serif, regular and bold). Pick by role, never a number of your own.
/// </summary>
public static class UiFonts
{
    /// <summary>Huge numbers: countdown, result score, "GO".</summary>
    public const int Display = 110;

    /// <summary>A screen's title.</summary>
    public const int Title = 60;

    /// <summary>Panel and pop-up headings, big button labels.</summary>
    public const int Heading = 42;

    /// <summary>Ordinary text and button labels.</summary>
    public const int Body = 30;

    /// <summary>Captions, hints, small labels.</summary>
    public const int Caption = 23;
}
