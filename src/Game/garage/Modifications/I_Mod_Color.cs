namespace Game.Garage.Modifications;

/// <summary>A look of one colour.</summary>
public interface I_Mod_Color
{
    Engine.Maths.Color color { get; set; }
}
