namespace Content.Style;

/// <summary>How a <see cref="UiKit"/> button looks: its face colour and its label colour.</summary>
public enum ButtonLook
{
    /// <summary>The main action of a screen: accent orange, dark label.</summary>
    Primary,

    /// <summary>A second action beside the main one: blue, light label.</summary>
    Secondary,

    /// <summary>Everything else (back, close, tabs, icon buttons): a raised dark panel, light label.</summary>
    Dark,

    /// <summary>Paying or claiming with gold.</summary>
    Gold,

    /// <summary>Claiming, confirming: green.</summary>
    Success,

    /// <summary>A destructive choice: red.</summary>
    Danger,
}
