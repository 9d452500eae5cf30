namespace Platform.Vehicle;

/// <summary>The rigid body the wheels push on. World space, metres, seconds, newtons.</summary>
internal interface IChassisBody
{
    Vector3 Position { get; }
    Quaternion Rotation { get; }
    Vector3 Velocity { get; }
    Vector3 AngularVelocity { get; }
    Vector3 WorldCenterOfMass { get; }
    float Mass { get; }
    Vector3 GetPointVelocity(Vector3 worldPoint);
    /// <summary>Adds a force for the coming physics step.</summary>
    void AddForceAtPosition(Vector3 force, Vector3 worldPoint);
    void AddTorque(Vector3 torque);
}
