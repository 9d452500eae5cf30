using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;

namespace Game.Garage.GarageCamera;

/// <summary>
/// On a full-screen element of the garage that takes drags: dragging orbits the camera's pivot (sideways turns
/// it, up and down pitches it between <see cref="minClamp"/> and <see cref="maxClamp"/> degrees) and stops any
/// glide; after the finger lifts the turn carries on and dies away.
/// </summary>
public class RotateCamera : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Transform? cameraEmptyGO;
    public MainMenuCamera? mainMenuCamera;
    public float rotationRate = 1f;
    public float endRotationRate = 1f;
    public float minClamp = -20f;
    public float maxClamp = 10f;
    private bool _isEnabled = true;

    public float xDelta;
    public float yDelta;
    public bool isDragging;
    public bool isRotating;
    public float newRotX;
    public float newRotY;
    private Vector3 oldRotation;

    public bool isEnabled { get => _isEnabled; set => _isEnabled = value; }

    protected override void OnEnable()
    {
        isDragging = true;
        xDelta = yDelta = 0f;
        if (cameraEmptyGO is null) return;
        newRotX = cameraEmptyGO.LocalEulerAngles.X;
        newRotY = cameraEmptyGO.LocalEulerAngles.Y;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ReadPointer(eventData);
        isDragging = true;
        isRotating = true;
        if (mainMenuCamera is not null) mainMenuCamera.IsDollyEnabled = false;
    }

    public void OnDrag(PointerEventData eventData) => ReadPointer(eventData);

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    // Degrees per step from the pointer's movement: twice the sideways pixels, four times the vertical, reversed.
    private void ReadPointer(PointerEventData eventData)
    {
        xDelta = eventData.Delta.X * 2f;
        yDelta = eventData.Delta.Y * -4f;
    }

    protected override void Update()
    {
        var ran = false;
        if (isRotating && _isEnabled && cameraEmptyGO is not null)
        {
            ran = true;
            var dt = Time.DeltaTime;
            xDelta = GameMath.Clamp(xDelta, -80f, 80f);
            if (!isDragging && (xDelta != 0f || yDelta != 0f))
            {
                var k = GameMath.Clamp01(dt * endRotationRate);
                xDelta -= xDelta * k;
                yDelta -= yDelta * k;
            }
            yDelta = GameMath.Clamp(yDelta, -30f, 30f);
            var angles = cameraEmptyGO.LocalEulerAngles;
            var a = Wrap(angles.X) + yDelta;
            if (a > 270f) a -= 360f;
            a = GameMath.Clamp(a, minClamp, maxClamp);
            newRotX = a < 0f ? a + 360f : a;
            newRotY = angles.Y + xDelta;
            cameraEmptyGO.LocalRotation = Quaternion.Slerp(cameraEmptyGO.LocalRotation, Rotation.Euler(newRotX, newRotY, 0f), dt * rotationRate);
            var now = cameraEmptyGO.LocalEulerAngles;
            if ((now - oldRotation).LengthSquared() < 1e-10f) isRotating = false;
            else oldRotation = now;
        }
        if (mainMenuCamera is not null) mainMenuCamera.isCarRotatingManually = ran;
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
