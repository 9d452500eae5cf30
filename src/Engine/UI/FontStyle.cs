namespace Engine.UI;

/// <summary>The style of a whole text; bold markup ("&lt;b&gt;...&lt;/b&gt;") can add bold to parts of it.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
