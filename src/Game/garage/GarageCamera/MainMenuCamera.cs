/*
 * Moves the garage camera between stored viewpoints and decides when it renders. The
 * SetCameraTarget overloads only record a goal: a focus position for the rig, a rotation for the
 * rig and a local offset for the camera below it. LateUpdate then eases toward these goals frame
 * by frame and applies the render flag. Turning and sliding form one glide, which RotateCamera
 * cancels when a drag begins, while the focus move runs on its own flag.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Garage.GarageCamera;

/// <summary>
/// The garage camera on the rig root: glides to a designer-placed viewpoint for each menu panel, car slot and
/// pilot slot (the rig turns toward the viewpoint's rotation, its position follows the car's or the pilot's
/// focus point, the camera below slides to the viewpoint's offset), and draws the 3D garage only while the home
/// screen or a modification page shows it.
/// </summary>
public class MainMenuCamera : Behaviour, IMainMenuCamera
{
    public Transform? carFocusPoint;
    public Transform? pilotFocusPoint;
    public SerializableDictionary<MainMenuStates1, Transform> stateCameraDict = new();
    public SerializableDictionary<Mods, Transform> modCameraTransformDict = new();
    public SerializableDictionary<Mods_Pilot, Transform> modPilotCameraTransformDict = new();
    public Transform? mainCamera;
    public RotateCamera? rotateCamera;
    public float errorVector = 0.01f;
    public float lerpTime = 5f;

    private Camera? _mCamera;
    private Vector3 newPos;
    private Vector3 newFocusPos;
    private Vector3 newRot;
    private bool isCameraRotating;
    /// <summary>
    /// RotateCamera clears this when a drag begins, which halts the glide midway; the next
    /// MoveCameraToTarget sets it again.
    /// </summary>
    private bool isDollyEnabled;
    private bool isFocusChange;
    private bool shouldCameraRender = true;
    public bool doCarAnimation;
    /// <summary>
    /// Written by RotateCamera in each of its Updates: true while it is turning the rig.
    /// </summary>
    public bool isCarRotatingManually;

    public bool IsDollyEnabled { get => isDollyEnabled; set => isDollyEnabled = value; }
    public bool ShouldCameraRender => shouldCameraRender;
    public bool IsGliding => isCameraRotating && isDollyEnabled;
    public Camera? CameraComponent => _mCamera;

    protected override void Awake() => _mCamera = mainCamera?.GameObject.GetComponent<Camera>();

    protected override void OnEnable()
    {
        EventManager.OnCarLoaded += OnCarLoaded;
        EventManager.OnItemAddedIntoBasket += OnItemAddedIntoBasket;
        EventManager.OnSettingsChanged += OnSettingsChanged;
    }

    protected override void OnDisable()
    {
        EventManager.OnCarLoaded -= OnCarLoaded;
        EventManager.OnItemAddedIntoBasket -= OnItemAddedIntoBasket;
        EventManager.OnSettingsChanged -= OnSettingsChanged;
    }

    protected override void Start() => SetCameraTarget(MainMenuStates1.MainMenu);

    private void OnCarLoaded(Component vehicleController)
    {
        // Takes effect at once, but LateUpdate sets Enabled back to shouldCameraRender, so on a
        // page that hides the garage this does not last.
        if (_mCamera is not null) _mCamera.Enabled = true;
    }

    private void OnItemAddedIntoBasket(Modification modification, LockStatus status) => shouldCameraRender = true;

    private void OnSettingsChanged() => shouldCameraRender = true;

    public void SetCameraTarget(MainMenuStates1 selectedState)
    {
        // Set before the viewpoint lookup, so a panel without a viewpoint still switches rendering
        // and focus while the camera keeps its earlier glide goal.
        shouldCameraRender = selectedState is MainMenuStates1.MainMenu or MainMenuStates1.CarModification or MainMenuStates1.PilotModification;
        SetCameraFocus(carFocusPoint);
        if (!stateCameraDict.TryGetValue(selectedState, out var viewpoint) || viewpoint is null) return;
        MoveCameraToTarget(viewpoint);
        if (rotateCamera is not null)
            rotateCamera.isEnabled = selectedState is MainMenuStates1.MainMenu or MainMenuStates1.CarModification
                or MainMenuStates1.PilotModification or MainMenuStates1.DetailMod;
    }

    public void SetCameraTarget(Mods selectedMod)
    {
        Log.Info("SelectedMOd " + selectedMod);
        SetCameraFocus(carFocusPoint);
        // A mod without its own viewpoint uses the one for Color; if that is missing too, only the
        // focus changes.
        if (!modCameraTransformDict.TryGetValue(selectedMod, out var viewpoint) || viewpoint is null)
            modCameraTransformDict.TryGetValue(Mods.Color, out viewpoint);
        if (viewpoint is not null) MoveCameraToTarget(viewpoint);
        if (rotateCamera is not null)
            rotateCamera.isEnabled = selectedMod is not (Mods.HeadlightColor or Mods.Caliper_Color or Mods.Camber or Mods.Suspension);
        shouldCameraRender = true;
    }

    public void SetCameraTarget(Mods_Pilot selectedMod)
    {
        SetCameraFocus(pilotFocusPoint);
        // Helmet is the fallback viewpoint for pilot items, as Color is for car items.
        if (!modPilotCameraTransformDict.TryGetValue(selectedMod, out var viewpoint) || viewpoint is null)
            modPilotCameraTransformDict.TryGetValue(Mods_Pilot.Helmet, out viewpoint);
        if (viewpoint is not null) MoveCameraToTarget(viewpoint);
        shouldCameraRender = true;
    }

    private void SetCameraFocus(Transform? point)
    {
        if (point is null) return;
        // Compares squared lengths, so 1e-10 means a distance of 0.00001; asking again for the
        // same focus starts no new move.
        if ((point.Position - newFocusPos).LengthSquared() < 1e-10f) return;
        // The position is read once here, so a focus point that moves later is not followed until
        // the next SetCameraTarget.
        newFocusPos = point.Position;
        isFocusChange = true;
    }

    private void MoveCameraToTarget(Transform viewpoint)
    {
        // The offset is local because it goes to the camera under the rig; the angles are the
        // viewpoint's world angles because they go to the rig itself.
        newPos = viewpoint.LocalPosition;
        newRot = viewpoint.EulerAngles;
        isCameraRotating = true;
        isDollyEnabled = true;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        // Share of the remaining distance covered this frame: with lerpTime 5, a 0.02 s frame
        // covers a tenth, and 0.2 s or more lands on the goal.
        var k = GameMath.Clamp01(dt * lerpTime);
        if (isCameraRotating && isDollyEnabled && mainCamera is not null)
        {
            var rot = Transform.EulerAngles;
            // Both parts must arrive before the glide ends; errorVector serves as a distance for
            // the offset and as degrees for the angles.
            var arrived = (mainCamera.LocalPosition - newPos).Length() <= errorVector
                && AngleGap(rot, newRot) <= errorVector;
            if (arrived) isCameraRotating = false;
            else
            {
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotation.Euler(newRot), dt * lerpTime);
                mainCamera.LocalPosition = Vector3.Lerp(mainCamera.LocalPosition, newPos, k);
            }
        }
        // Not tied to isDollyEnabled, so the rig still travels to its focus point while the player
        // drags.
        if (isFocusChange)
        {
            if ((Transform.Position - newFocusPos).Length() <= errorVector) isFocusChange = false;
            Transform.Position = Vector3.Lerp(Transform.Position, newFocusPos, k);
        }
        if (_mCamera is not null && _mCamera.Enabled != shouldCameraRender) _mCamera.Enabled = shouldCameraRender;
    }

    // The largest difference between two sets of Euler angles, each taken in 0..360 (so 359.99 and 0 are close).
    private static float AngleGap(Vector3 a, Vector3 b)
    {
        static float Gap(float x, float y)
        {
            // For 350 and 10 the plain difference is 340, and the shorter way round, 360 - 340,
            // gives 20.
            var d = MathF.Abs(Wrap(x) - Wrap(y));
            return MathF.Min(d, 360f - d);
        }
        return MathF.Max(Gap(a.X, b.X), MathF.Max(Gap(a.Y, b.Y), Gap(a.Z, b.Z)));
    }

    /// <summary>
    /// The remainder keeps the sign of its input, so -20 stays -20 until 360 is added, giving 340;
    /// the second remainder brings 380 back to 20.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
