using Engine.Core;

namespace Game.Garage.CarSelection;

/// <summary>Marks the display of the shown car's mod cards.</summary>
public class AmountOfCards_Car : Behaviour
{
}
