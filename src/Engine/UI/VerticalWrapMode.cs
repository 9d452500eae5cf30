namespace Engine.UI;

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Drop whole lines that do not fit (the first line always shows).</summary>
    Truncate = 0,
    /// <summary>Draw every line, past the rectangle if need be.</summary>
    Overflow = 1,
}
