namespace Game.Garage.CarSelection;

/// <summary>The garage's car selection as the menu reaches it: brings the car with an id into view.</summary>
public interface ICarShowcase
{
    void ShowCar(int carId);
}
