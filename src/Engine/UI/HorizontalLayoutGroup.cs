namespace Engine.UI;

/// <summary>Places its children in a row, left to right (see <see cref="LayoutGroup"/>).</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public HorizontalLayoutGroup() : base(horizontal: true) { }
}
