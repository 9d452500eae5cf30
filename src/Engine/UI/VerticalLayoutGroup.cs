namespace Engine.UI;

/// <summary>Places its children in a column, top to bottom (see <see cref="LayoutGroup"/>).</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public VerticalLayoutGroup() : base(horizontal: false) { }
}
