namespace Game.Garage.Modifications;

/// <summary>A ride-height look: front and rear suspension travel, metres.</summary>
public interface I_Mod_Height
{
    float frontHeight { get; }

    float rearHeight { get; }
}
