using Engine.Assets;

namespace Content.Cars;

/// <summary>Registers the car models: "Cars/" + each model name of the car id table, and the test car "Cars/GTR".</summary>
public static class CarModels
{
    public const string Folder = "Cars/";

    public static void Register()
    {
        foreach (var shape in CarShapes.All)
        {
            var s = shape;
            Resources.RegisterPrefab(Folder + s.Name, () => CarModelBuilder.Build(s));
        }
        GtrCar.Register();
    }
}
