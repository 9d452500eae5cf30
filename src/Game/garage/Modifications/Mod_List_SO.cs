namespace Game.Garage.Modifications;

/// <summary>The items of one car modification slot, in garage order; one list may serve several cars.</summary>
public class Mod_List_SO : ModList<CarModification>
{
}
