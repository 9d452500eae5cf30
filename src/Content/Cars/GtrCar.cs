using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Platform.Vehicle;

namespace Content.Cars;

/// <summary>
/// The plain test car ("Cars/GTR"): a red coupe of the shared handling values' size, which the driving tests and
/// the drift test scene race with.
/// </summary>
public static class GtrCar
{
    public const string PrefabPath = "Cars/GTR";
    public const string PlayerTag = CarModelBuilder.PlayerTag;

    /// <summary>A coupe whose size and wheel positions are those of the shared handling values.</summary>
    public static readonly CarShape Shape = CarShapes.Of("Ronin") with
    {
        Name = "GTR", Length = 4.4f, Width = 1.8f, HalfTrack = 0.8f, FrontAxle = 1.35f, RearAxle = -1.3f,
        WheelRadius = 0.34f, Flare = 0.04f, Paint = new Color(0.8f, 0.08f, 0.1f),
    };

    public static void Register() => Resources.RegisterPrefab(PrefabPath, Build);

    public static VehicleTuning Tuning() => CarModelBuilder.Tuning(Shape);

    public static GameObject Build() => CarModelBuilder.Build(Shape);
}
