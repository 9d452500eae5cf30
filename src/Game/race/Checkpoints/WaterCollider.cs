using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Sequences;
using Platform.Vehicle;

namespace Game.Race.Checkpoints;

/// <summary>
/// A water trigger: a car that drives in is watched from the roadside for a moment, counted as crashed, and put
/// back at its checkpoint. One splash resets the car once, however many of its colliders touch the water.
/// </summary>
public class WaterCollider : Behaviour
{
    public const float ResetDelaySeconds = 1.5f;

    private RecoverCar? recoverCar;
    public GameObject? cameraController;
    private VehicleCameraController? vcc;
    private readonly HashSet<Rigidbody> splashing = new();

    public bool IsResetting => splashing.Count > 0;

    protected override void Awake()
    {
        cameraController ??= GameObject.Find("Camera Controller");
        vcc = cameraController?.GetComponent<VehicleCameraController>();
        recoverCar = GameObject.Find(RecoverCar.ObjectPath)?.GetComponent<RecoverCar>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body is null || !body.GameObject.CompareTag("Player") || !splashing.Add(body)) return;
        StartSequence(WaitForResetCar(body));
    }

    private IEnumerator WaitForResetCar(Rigidbody body)
    {
        if (vcc is not null) vcc.mode = VehicleCameraController.Mode.LookAt;
        EventManager.CarInWater();
        yield return new WaitForSecondsRealtime(ResetDelaySeconds);
        EventManager.CarCrashed();
        if (vcc is not null) vcc.mode = VehicleCameraController.Mode.SmoothFollow;
        recoverCar ??= GameObject.Find(RecoverCar.ObjectPath)?.GetComponent<RecoverCar>();
        recoverCar?.ResetCar();
        // Leaving the water with the put-back ends this splash; the next entry is a new one.
        yield return new WaitForFixedUpdate();
        splashing.Remove(body);
    }
}
