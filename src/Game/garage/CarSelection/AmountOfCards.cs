using Engine.Core;

namespace Game.Garage.CarSelection;

/// <summary>Marks the display of the player's mod cards.</summary>
public class AmountOfCards : Behaviour
{
}
