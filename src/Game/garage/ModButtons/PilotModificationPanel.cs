namespace Game.Garage.ModButtons;

/// <summary>The pilot page.</summary>
public class PilotModificationPanel : Panel
{
}
