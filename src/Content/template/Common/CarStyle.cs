namespace Content.Template.Common;

/// <summary>The body shapes of the second game's cars.</summary>
public enum CarStyle
{
    /// <summary>Short, tall cabin reaching the tail.</summary>
    Hatch,
    /// <summary>Three boxes: bonnet, cabin, boot.</summary>
    Sedan,
    /// <summary>Long bonnet, low wide cabin set back, big wing.</summary>
    Coupe,
    /// <summary>Long bonnet with a scoop, short cabin, square tail.</summary>
    Muscle,
}
