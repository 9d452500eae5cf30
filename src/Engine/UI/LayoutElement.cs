using Engine.Core;

namespace Engine.UI;

/// <summary>A child's wishes to its layout group: a preferred size (negative: none), or to be left out.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>The group leaves this child where it is and skips it.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Preferred width in canvas units; negative for none.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Preferred height in canvas units; negative for none.</summary>
    public float PreferredHeight { get; set; } = -1f;
}
