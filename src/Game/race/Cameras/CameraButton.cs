using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Race.Cameras;

/// <summary>
/// The race display's camera button: cycles the modes of the vehicle camera on the main camera's parent. The key
/// <see cref="Key"/> does the same while the button is shown (the desktop's stand-in for touching it).
/// </summary>
public class CameraButton : Behaviour
{
    public const KeyCode Key = KeyCode.C;

    // One press turns the camera once, however many camera buttons the scene has.
    private static int _keyFrame = -1;

    static CameraButton() => Statics.Register(() => _keyFrame = -1);

    /// <summary>Bound to the button.</summary>
    public void ChangeCamera()
    {
        var controller = Camera.Main?.Transform.Parent?.GameObject.GetComponent<VehicleCameraController>();
        controller?.NextCameraMode();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key) || Time.FrameCount == _keyFrame) return;
        _keyFrame = Time.FrameCount;
        ChangeCamera();
    }
}
