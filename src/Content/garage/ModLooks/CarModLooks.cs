namespace Content.Garage.ModLooks;

/// <summary>Registers every car look's resources: rims, paints and colours, decals, stance pictures, spoilers and the police light.</summary>
public static class CarModLooks
{
    public static void Register()
    {
        RimLooks.Register();
        ColourLooks.Register();
        DecalLooks.Register();
        StanceLooks.Register();
        SpoilerLooks.Register();
    }
}
