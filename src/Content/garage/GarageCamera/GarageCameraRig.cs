using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Garage.GarageCamera;

/// <summary>
/// The garage camera's rig: the root (<see cref="MainMenuCamera"/>) follows the car's or the pilot's focus point
/// and turns to each viewpoint's rotation, the drag pivot below it orbits, and the camera below that slides to the
/// viewpoint's offset. One viewpoint per menu panel, car slot and pilot slot, placed so the model sits clear of
/// the page's panels.
/// </summary>
public static class GarageCameraRig
{
    public const string RigName = "Garage Camera Rig";

    // (rig rotation in degrees, camera offset in metres) per viewpoint.
    private static readonly (MainMenuStates1 State, Vector3 Rotation, Vector3 Offset)[] States =
    {
        (MainMenuStates1.MainMenu, new(9f, 140f, 0f), new(0f, -0.2f, -9.2f)),
        (MainMenuStates1.CarModification, new(9f, 132f, 0f), new(0.4f, -0.6f, -8.4f)),
        (MainMenuStates1.DetailMod, new(9f, 132f, 0f), new(0.4f, -0.6f, -8.4f)),
    };

    private static readonly (Mods Slot, Vector3 Rotation, Vector3 Offset)[] CarSlots =
    {
        (Mods.Color, new(9f, 132f, 0f), new(0.4f, -0.6f, -8.4f)),
        (Mods.Rim, new(5f, 105f, 0f), new(-1.1f, -0.3f, -5f)),
        (Mods.Side_Decal, new(5f, 90f, 0f), new(0.3f, -0.35f, -7f)),
        (Mods.Neon, new(3f, 125f, 0f), new(0.35f, -0.55f, -6.6f)),
        (Mods.HeadlightColor, new(6f, 172f, 0f), new(0.3f, -0.35f, -5.6f)),
        (Mods.Caliper_Color, new(4f, 100f, 0f), new(-1.2f, -0.32f, -4f)),
        (Mods.Glass_Color, new(13f, 118f, 0f), new(0.3f, -0.2f, -5.6f)),
        (Mods.Camber, new(3f, 0f, 0f), new(0.3f, -0.5f, -6.2f)),
        (Mods.Suspension, new(1f, 90f, 0f), new(0.3f, -0.55f, -6.6f)),
        (Mods.Spoiler, new(16f, 35f, 0f), new(0.3f, -0.2f, -6.6f)),
    };

    private static readonly (Mods_Pilot Slot, Vector3 Rotation, Vector3 Offset)[] PilotSlots =
    {
        (Mods_Pilot.Helmet, new(8f, 165f, 0f), new(-0.25f, 0.25f, -3.2f)),
        (Mods_Pilot.Jacket, new(10f, 165f, 0f), new(-0.35f, 0.15f, -4f)),
        (Mods_Pilot.Gloves, new(14f, 170f, 0f), new(-0.35f, 0.1f, -3.8f)),
        (Mods_Pilot.Trousers, new(16f, 160f, 0f), new(-0.35f, 0.15f, -4.2f)),
        (Mods_Pilot.Skin, new(10f, 165f, 0f), new(-0.4f, 0.2f, -4.6f)),
    };

    public static GarageRig Build(PilotOnScene stand)
    {
        var carFocus = new GameObject("Car Focus Point");
        carFocus.Transform.Position = new Vector3(0f, 0.62f, 0f);
        var pilotFocus = new GameObject("Pilot Focus Point");
        pilotFocus.Transform.Position = stand.Transform.Position + new Vector3(0f, 0.75f, 0f);

        var rig = new GameObject(RigName);
        rig.Transform.Position = carFocus.Transform.Position;
        rig.Transform.Rotation = Rotation.Euler(States[0].Rotation);
        var pivot = new GameObject("Camera Pivot");
        pivot.Transform.SetParent(rig.Transform, false);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(pivot.Transform, false);
        cameraObject.Transform.LocalPosition = States[0].Offset;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClipPlane = 120f;

        var main = rig.AddComponent<MainMenuCamera>();
        main.carFocusPoint = carFocus.Transform;
        main.pilotFocusPoint = pilotFocus.Transform;
        main.mainCamera = cameraObject.Transform;
        main.lerpTime = 4f;

        var points = new GameObject("Camera Viewpoints");
        foreach (var (state, rotation, offset) in States) main.stateCameraDict[state] = Viewpoint(points, state.ToString(), rotation, offset);
        foreach (var (slot, rotation, offset) in CarSlots) main.modCameraTransformDict[slot] = Viewpoint(points, "Car " + slot, rotation, offset);
        foreach (var (slot, rotation, offset) in PilotSlots) main.modPilotCameraTransformDict[slot] = Viewpoint(points, "Pilot " + slot, rotation, offset);

        return new GarageRig(main, pivot.Transform, stand);
    }

    // A viewpoint: its local position is the camera's offset, its world rotation the rig's.
    private static Transform Viewpoint(GameObject parent, string name, Vector3 rotation, Vector3 offset)
    {
        var go = new GameObject("Viewpoint " + name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = offset;
        go.Transform.Rotation = Rotation.Euler(rotation);
        return go.Transform;
    }
}
