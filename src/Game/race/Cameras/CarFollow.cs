using System.Numerics;
using Engine.Core;

namespace Game.Race.Cameras;

/// <summary>A fixed-offset chase camera: 5.742 m behind the announced car along its heading and 1.5 m up, looking at it.</summary>
public class CarFollow : Behaviour
{
    private const float Behind = 5.742f;
    private const float Up = 1.5f;

    private GameObject? car;
    /// <summary>Read by nothing.</summary>
    public float multip = 0.0004f;
    /// <summary>Read by nothing.</summary>
    public int counter;
    /// <summary>The camera's offset from the car, world space.</summary>
    public Vector3 m_RelativePos;

    protected override void OnEnable() => EventManager.OnCarLoaded += FindCar;

    protected override void OnDisable() => EventManager.OnCarLoaded -= FindCar;

    public void FindCar(Component vehicleController) => car = vehicleController.GameObject;

    protected override void LateUpdate()
    {
        if (car is null || car.IsDestroyed) return;
        var t = car.Transform;
        var f = t.Forward;
        m_RelativePos = new Vector3(-Behind * f.X, Up, -Behind * f.Z);
        Transform.Position = t.Position + m_RelativePos;
        Transform.LookAt(t.Position);
    }
}
