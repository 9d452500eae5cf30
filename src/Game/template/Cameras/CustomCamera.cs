/*
 * Follows playerCar in LateUpdate, after the car has moved, while Update handles the camera
 * object's visibility and eases its field of view. Input and events only change stored values:
 * DragBy adds to orbitX and orbitY, and SetSprintFOV and Collision set targetFieldOfView, which
 * the two frame methods then ease towards. Start chooses between the gameplay intro and a short
 * delay that clears TPSBool. Nothing is followed until a car is assigned, and isRendering false
 * stops both the follow and the view easing.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Sequences;
using Engine.Timing;
using Engine.UI;
using Platform.Vehicle;

namespace Game.Template.Cameras;

/// <summary>
/// The second game's chase camera: an intro shot in gameplay, a follow behind the car that turns round while
/// the car reverses at full throttle, drag-to-orbit that eases back, a field-of-view change, a knock on hard
/// contacts, and the coin pickups' payment.
/// </summary>
public sealed class CustomCamera : Behaviour
{
    public const int CoinsPerPickup = 50;

    public GameObject? AnimatedCamera;
    public bool isRendering = true;
    public bool useInput = true;
    public GameObject? playerCar;
    public Camera? thisCam;
    public GameObject? pivot;
    public bool useOcclusion = true;
    public int occlusionLayerMask = Layers.AllMask;
    /// <summary>
    /// 1 puts the camera in front of the car and any other value behind it; LateUpdate overwrites
    /// it in gameplay, and elsewhere the value set here stands.
    /// </summary>
    public int direction = -1;
    public float TPSDistance = 6f;
    public float TPSHeight = 2f;
    public float TPSHeightDamping = 10f;
    public float TPSRotationDamping = 5f;
    public float TPSTiltMaximum = 15f;
    public float TPSTiltMultiplier = 2f;
    public float TPSYawAngle;
    public float TPSPitchAngle = 7f;
    public float TPSOffsetX;
    public float TPSOffsetY = 0.5f;
    public bool TPSAutoFocus = true;
    public float normalFOV = 50f;
    public float SprintFOV = 80f;
    public float minOrbitY = -20f;
    public float maxOrbitY = 80f;
    public float orbitXSpeed = 50f;
    public float orbitYSpeed = 50f;
    public float orbitSmooth = 10f;
    public float resetSmooth = 5f;
    public float oldOrbitY;
    public bool DragOff;
    public bool IsGamePlay;
    public ParticleSystem? cashBox;
    public bool TPSBool = true;
    public GameObject? Ui;

    internal Vector3 targetPosition;
    internal float TPSTiltAngle;
    internal float targetFieldOfView = 60f;
    internal Vector3 collisionVector;
    internal Vector3 collisionPos;
    internal Quaternion collisionRot = Quaternion.Identity;
    internal float index;
    internal Quaternion orbitRotation = Quaternion.Identity;
    internal float orbitX;
    internal float orbitY;
    internal float orbitResetTimer;
    internal float oldOrbitX;
    internal Quaternion currentRotation = Quaternion.Identity;
    internal Quaternion wantedRotation = Quaternion.Identity;
    internal float currentHeight;
    internal float wantedHeight;
    internal bool RotateOnce;

    /// <summary>
    /// Seconds spent following, added up only in frames where there is an active car to follow.
    /// </summary>
    private float _followTime;

    public float OrbitX => orbitX;
    public float OrbitY => orbitY;

    protected override void Awake() => thisCam ??= GameObject.GetComponentInChildren<Camera>(includeInactive: true);

    protected override void Start()
    {
        if (IsGamePlay) StartSequence(Intro());
        else StartSequence(LeaveThirdPerson());
    }

    private IEnumerator Intro()
    {
        // The Camera component is switched here, not its object, because Update sets an inactive
        // camera object active again while isRendering is true.
        if (thisCam is not null) thisCam.Enabled = false;
        AnimatedCamera?.SetActive(true);
        yield return new WaitForSeconds(3f);
        if (thisCam is not null) thisCam.Enabled = true;
        AnimatedCamera?.SetActive(false);
        Ui?.SetActive(true);
    }

    private IEnumerator LeaveThirdPerson()
    {
        yield return new WaitForSeconds(0.2f);
        TPSBool = false;
    }

    public void AssignPlayerCar() => playerCar = GameObject.FindWithTag("Player");

    public void AssignPlayerCar(GameObject car) => playerCar = car;

    public void RemoveTarget()
    {
        // Without a car both frame methods return early, so the camera rests at its last pose
        // until AssignPlayerCar is called.
        Transform.SetParent(null, true);
        playerCar = null;
    }

    public void ToggleCamera(bool state) => isRendering = state;

    public void SetSprintFOV(bool sprint) => targetFieldOfView = sprint ? SprintFOV : normalFOV;

    public void FinalCameraAnimation()
    {
        // CameraRotation also writes the position in LateUpdate, so this component turns itself
        // off to leave it sole control.
        var rotation = GameObject.GetComponent<CameraRotation>();
        if (rotation is not null) rotation.Enabled = true;
        Enabled = false;
    }

    /// <summary>A drag on the orbit area, in screen pixels: 100 px sideways at speed 50 turns the orbit by 5 degrees.</summary>
    public void OnDrag(PointerEventData data) => DragBy(data.Delta);

    /// <summary>The orbit turn of a drag by <paramref name="delta"/> screen pixels.</summary>
    public void DragBy(Vector2 delta)
    {
        // CarCustomization raises DragOff while a category is open, so that drags do not move the
        // view then.
        if (DragOff) return;
        orbitX += delta.X * orbitXSpeed / 1000f;
        // The pitch is not limited here; LateUpdate clamps it to minOrbitY..maxOrbitY.
        orbitY -= delta.Y * orbitYSpeed / 1000f;
        orbitResetTimer = 0f;
    }

    /// <summary>A coin pickup: the effect plays and, when the second game's save is in use, 50 coins are paid.</summary>
    public void PlayParticle()
    {
        cashBox?.Play();
        if (ZK_SaveData.HasInstance) ZK_SaveData.Instance.Coins += CoinsPerPickup;
    }

    /// <summary>A hard contact of the car knocks the camera back and narrows the view for a moment.</summary>
    public void Collision(Collision collision)
    {
        if (!IsActiveAndEnabled || !isRendering || thisCam is null || collision.ContactCount == 0) return;
        var normal = collision.GetContact(0).Normal;
        var up = Rotation.Rotate(thisCam.Transform.Rotation, Vec.Up);
        // Fades out contacts whose normal runs along the camera's up axis, such as landing on flat
        // ground; a wall's level normal keeps nearly the full velocity.
        var v = collision.RelativeVelocity * (1f - MathF.Abs(Vector3.Dot(up, normal)));
        // A zero vector cannot be normalised, and the next line would compute with NaN.
        if (v.Length() < 1e-6f) return;
        // This product is the speed along the normal: a scrape at 20 with a cosine of 0.2 gives 4
        // and is ignored, while a head-on hit at 6 counts.
        if (v.Length() * MathF.Abs(Vector3.Dot(normal, Vector3.Normalize(v))) < 5f) return;
        collisionVector = Rotation.Rotate(Quaternion.Inverse(thisCam.Transform.Rotation), v) / 30f;
        collisionPos -= 5f * collisionVector;
        collisionRot = Rotation.Euler(-10f * collisionVector.Z, -10f * collisionVector.Y, -10f * collisionVector.X);
        // Starts from the present view, so hits in quick succession narrow it further; from 50, an
        // impact at 8 aims for 42 and one at 30 for 35.
        targetFieldOfView = thisCam.FieldOfView - MathF.Min(collision.RelativeVelocity.Length(), 15f);
        index = MathF.Min(50f * v.Length() * MathF.Abs(Vector3.Dot(normal, Vector3.Normalize(v))), 10f);
    }

    public IEnumerator AutoFocus() { yield return new WaitForSeconds(5f); }
    public IEnumerator AutoFocus(GameObject a) { yield return new WaitForSeconds(5f); }
    public IEnumerator AutoFocus(GameObject a, GameObject b) { yield return new WaitForSeconds(5f); }
    public IEnumerator AutoFocus(GameObject a, GameObject b, GameObject c) { yield return new WaitForSeconds(5f); }

    protected override void Update()
    {
        if (thisCam is null) return;
        if (!isRendering)
        {
            // When the camera sits on this same object it is left active, since switching it off
            // would also stop this Update, which has to switch it back on.
            if (thisCam.GameObject.ActiveSelf && thisCam.GameObject != GameObject) thisCam.GameObject.SetActive(false);
            return;
        }
        if (!thisCam.GameObject.ActiveSelf) thisCam.GameObject.SetActive(true);
        if (playerCar is null) return;
        if (index > 0f) index = MathF.Max(0f, index - 5f * Time.DeltaTime);
        thisCam.FieldOfView = GameMath.Lerp(thisCam.FieldOfView, targetFieldOfView, Time.DeltaTime * 5f);
    }

    protected override void LateUpdate()
    {
        if (!isRendering || !playerCar.IsAlive() || !playerCar!.ActiveInHierarchy) return;
        var car = playerCar.Transform;
        var dt = Time.DeltaTime;
        _followTime += dt;

        if (IsGamePlay)
        {
            var controller = playerCar.GetComponent<VehicleController>();
            // The cast truncates towards zero, so a throttle of -1 gives 1 but -0.9 gives 0, and
            // part reverse keeps the camera behind the car.
            direction = controller is null ? -1 : (int)-controller.throttleInput;
        }
        // Car models face +z: the camera sits behind the car, and in front of it while it reverses at full throttle.
        wantedRotation = car.Rotation * Rotation.AngleAxis(direction == 1 ? 180f : 0f, Vec.Up);
        wantedHeight = car.Position.Y + TPSHeight + TPSOffsetY;
        currentHeight = GameMath.Lerp(currentHeight, wantedHeight, TPSHeightDamping * Time.FixedDeltaTime);
        // For the first second the rotation is copied outright, so the camera starts in place
        // instead of swinging round. After that the exponential makes the easing independent of
        // frame rate: at damping 5, a 0.02 s frame closes about 9.5% of the gap, the same as two
        // of 0.01 s.
        currentRotation = _followTime <= 1f
            ? wantedRotation
            : Quaternion.Slerp(currentRotation, wantedRotation, 1f - MathF.Exp(-TPSRotationDamping * dt));

        // The orbit turns relative to the eased car heading, so a dragged view keeps its angle as
        // the car corners. orbitRotation is updated further down, so a drag reaches the position
        // one frame later.
        var back = Rotation.Rotate(currentRotation * orbitRotation, Vec.Forward);
        Transform.Position = car.Position - back * TPSDistance + Vec.Up * TPSHeight;
        // Aims one unit ahead of the car's origin, using the car's real heading and not the eased
        // one.
        var lookAt = car.Position + Rotation.Rotate(car.Rotation, Vec.Forward);
        Transform.Rotation = Rotation.LookRotation(lookAt - Transform.Position);
        // Comes after the look rotation because the offsets run along the camera's new right and
        // up axes; they shift the picture without turning it.
        Transform.Position += Rotation.Rotate(Transform.Rotation, Vec.Right) * TPSOffsetX + Rotation.Rotate(Transform.Rotation, Vec.Up) * TPSOffsetY;

        if (dt != 0f) collisionRot = Quaternion.Slerp(collisionRot, Quaternion.Identity, dt * 5f);

        orbitY = GameMath.Clamp(orbitY, minOrbitY, maxOrbitY);
        // A whole turn leaves the heading unchanged, so 365 becoming 5 causes no visible jump.
        if (orbitX < -360f) orbitX += 360f;
        else if (orbitX > 360f) orbitX -= 360f;
        orbitRotation = Quaternion.Slerp(orbitRotation, Rotation.Euler(orbitY, orbitX, 0f), GameMath.Clamp01(orbitSmooth * dt));
        if (orbitX != oldOrbitX || orbitY != oldOrbitY)
        {
            orbitResetTimer = 2f;
            oldOrbitX = orbitX;
            oldOrbitY = orbitY;
        }
        if (orbitResetTimer > 0f) orbitResetTimer = MathF.Max(0f, orbitResetTimer - dt);
    }
}
