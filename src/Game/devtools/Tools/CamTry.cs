using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;

namespace Game.DevTools.Tools;

/// <summary>
/// The trial chase camera, on a child of the car with the main camera under it: the rig leaves the car when
/// created, then each physics step it eases towards the car, turns towards the car's heading (slow) or its
/// travel (fast), and puts the camera at the first camera position's offsets, pulled in front of anything that
/// stands between the car and the camera. Each frame it snaps to the car and places the camera again, keeping the
/// pull.
/// </summary>
public class CamTry : Behaviour
{
    public Transform? rootNode;
    public Transform? carCam;
    public Transform? car;
    public Rigidbody? carPhysics;
    public Transform? mainCamera;
    public List<CameraPositionTry> cameraPositions = new();
    public string cameraAxisName = "Camera";
    public string cameraShakeTag = "";
    public float cameraShakeMaxSpeed = 30f;
    public int camIndex;
    public bool isShaking;

    protected override void Awake()
    {
        carCam = mainCamera = Camera.Main?.Transform;
        rootNode = Transform;
        car = Transform.Parent;
        carPhysics = car?.GameObject.GetComponent<Rigidbody>();
        rootNode.SetParent(null, worldPositionStays: true);
    }

    // A main camera built under this rig wakes after it: take it at start when it was not there yet.
    protected override void Start()
    {
        mainCamera ??= Camera.Main?.Transform;
        carCam ??= mainCamera;
    }

    private CameraPositionTry? Position => cameraPositions.Count > 0 ? cameraPositions[0] : null;

    protected override void FixedUpdate()
    {
        camIndex = 0;
        if (rootNode is null || rootNode.IsDestroyed)
        {
            Log.Info("NULLL");
            return;
        }
        if (car is null || Position is not { } p) return;
        var step = Time.FixedDeltaTime;
        rootNode.Position = Vector3.Lerp(rootNode.Position, car.Position, GameMath.Clamp01(p.cameraStickiness * step));
        PlaceCamera(p);
        var velocity = carPhysics?.Velocity ?? Vector3.Zero;
        var look = velocity.Length() < p.rotationThreshold ? car.Forward : Vector3.Normalize(velocity);
        if (look.LengthSquared() > 1e-6f)
            rootNode.Rotation = Quaternion.Slerp(rootNode.Rotation, Rotation.LookRotation(look), GameMath.Clamp01(p.cameraRotationSpeed * step));
    }

    protected override void Update()
    {
        if (car is null || rootNode is null || rootNode.IsDestroyed) return;
        Log.Info("CAR+ " + car.Name);
        rootNode.SetPositionAndRotation(car.Position, car.Rotation);
        if (Position is { } p) PlaceCamera(p);
    }

    /// <summary>The camera at the position's offsets, then pulled to the nearest thing between the car and it that is not part of the car.</summary>
    private void PlaceCamera(CameraPositionTry p)
    {
        if (carCam is null || car is null || rootNode is null) return;
        carCam.LocalPosition = new Vector3(p.xOffset, p.yOffset, p.zOffset);
        carCam.Rotation = rootNode.Rotation;
        var toCamera = carCam.Position - car.Position;
        var length = Vector3.Distance(rootNode.Position, carCam.Position);
        if (toCamera.LengthSquared() < 1e-8f || length <= 0f) return;
        var hits = Physics.RaycastAll(car.Position, Vector3.Normalize(toCamera), length);
        var nearest = float.MaxValue;
        var carRoot = car.Root;
        foreach (var hit in hits)
        {
            if (hit.Collider.Transform.Root == carRoot || hit.Distance >= nearest) continue;
            nearest = hit.Distance;
            carCam.Position = hit.Point;
        }
    }
}
