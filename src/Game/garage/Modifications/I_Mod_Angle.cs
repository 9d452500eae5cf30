namespace Game.Garage.Modifications;

/// <summary>A wheel-angle look: the front and rear angles, degrees.</summary>
public interface I_Mod_Angle
{
    float[] angles { get; }
}
