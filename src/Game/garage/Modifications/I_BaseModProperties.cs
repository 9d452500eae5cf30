namespace Game.Garage.Modifications;

/// <summary>The price and id record every look carries.</summary>
public interface I_BaseModProperties
{
    int price { get; }

    IDAndStatusJson IDAndSatatus { get; }
}
