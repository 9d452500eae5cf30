namespace Game.Core.Catalogue;

/// <summary>
/// Base of the designers' data assets. An asset is created once per run by its resource path and shared,
/// so a change through one reference reaches every holder.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's file name as the designers gave it; used in designer messages.</summary>
    public string name { get; set; } = "";

    public override string ToString() => $"{name} ({GetType().Name})";
}
