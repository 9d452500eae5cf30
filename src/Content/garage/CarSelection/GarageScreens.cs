namespace Content.Garage.CarSelection;

/// <summary>Puts the garage's screens into the menu: the home screen's car selection, and the car and pilot pages' contents.</summary>
public static class GarageScreens
{
    public static void Build(StateMachine_MainMenu router, GarageRig rig)
    {
        CarSelectionHud.Build(router, rig);
    }
}
