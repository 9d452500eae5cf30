namespace Platform.Vehicle;

/// <summary>
/// A drift scorer on the car's object. The controller takes the first one it finds when it is created and steers
/// its shown wheels by the slip angle while <see cref="IsDriftActive"/> holds; the tyre effects take it too.
/// </summary>
public interface IVehicleDriftScorer
{
    bool IsDriftActive { get; }
}
