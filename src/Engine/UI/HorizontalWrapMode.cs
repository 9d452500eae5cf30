namespace Engine.UI;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break lines at spaces (or inside a word that is wider than the rectangle).</summary>
    Wrap = 0,
    /// <summary>Let lines run past the rectangle.</summary>
    Overflow = 1,
}
