using Engine.Core;
using Engine.Physics;
using Platform.Vehicle;

namespace Game.Race.PilotInCar;

/// <summary>The pilot seated in the race car: hands on the steering wheel, head towards the look-at point.</summary>
public class IngamePilotManager : Behaviour
{
    private Transform? steeringWheel;
    private WheelCollider? frontWheel;
    private Rigidbody? carBody;
    private Transform? lookAt;

    public Transform? SteeringWheel => steeringWheel;
    public WheelCollider? FrontWheel => frontWheel;
    public Rigidbody? CarBody => carBody;
    public Transform? LookAt => lookAt;

    public void Init(Transform? steeringWheelPos, WheelCollider? wheelCollider, Rigidbody? rigidbody, Transform? lookAtPosition)
    {
        steeringWheel = steeringWheelPos;
        frontWheel = wheelCollider;
        carBody = rigidbody;
        lookAt = lookAtPosition;
    }
}
