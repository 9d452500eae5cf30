namespace Game.Garage.Modifications;

/// <summary>The items of one pilot modification slot, in garage order.</summary>
public class Mod_List_SO_Pilot : ModList<PilotModification>
{
}
