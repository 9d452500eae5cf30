namespace Game.Template.Catalogues;

/// <summary>One car's applied catalogue choices, kept in its own file.</summary>
public sealed class SaveData
{
    public int CurrentTyerIndex;
    public int CurrentSpolierIndex;
    public int CurrentColorIndex;
    public int CurrentSmokeIndex;
    public int TrailLightIndex;
    public int NeoIndex;
    public int CurrentRimColor;
    public bool selectedSpoiler;
    public int SpolierColorIndex;
}
