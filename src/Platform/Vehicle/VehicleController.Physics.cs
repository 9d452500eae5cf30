namespace Platform.Vehicle;

// Where the controller meets the engine's physics: the chassis body and the wheel ray casts.
public sealed partial class VehicleController
{
    // Filled in once the engine's rigid bodies are available; until then tests give the controller a body.
    partial void AttachPhysicsCore();
    partial void ResetBodyMotionCore();

    private void AttachPhysics() => AttachPhysicsCore();

    private void ResetBodyMotion() => ResetBodyMotionCore();
}
