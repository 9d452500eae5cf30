namespace Content.Garage.CarSelection;

/// <summary>The parts of the garage's 3D set the screens wire to: the camera rig, the pivot a drag turns, and the pilot stand.</summary>
public sealed record GarageRig(MainMenuCamera Camera, Engine.Core.Transform Pivot, PilotOnScene PilotStand);
