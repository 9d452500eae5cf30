using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>
/// The car's shadow rig ("Shadow Caster" under the car): its child "Camera" looks at the car from the sun's side
/// and draws the shadow picture; every physics step the rig turns against the car's yaw, so that camera keeps its
/// direction towards the light while the car turns. Off in the menu and on night tracks. A "Shadow" decal under
/// the rig, when there is one, lays the picture on the ground, its top away from the sun.
/// </summary>
public class ProxyShadowMoveWithCar : Behaviour
{
    public const string LightName = "Directional Light (High)";
    public const float BackFromLight = 4f;
    public const float Up = 2.5f;

    public Transform? _transform;
    public Transform? rootTransform;
    public float carAngle;
    public bool _enabled;

    protected override void Awake()
    {
        _shadowPicture = Transform.Find("Camera")?.GameObject.GetComponent<Camera>()?.TargetTexture;
        if (GameManager.Instance is { IsMenuScene: true })
        {
            GameObject.SetActive(false);
            return;
        }
        _transform = Transform;
        rootTransform ??= Transform.Root;
        var camera = Transform.Find("Camera");
        var light = GameObject.Find(LightName)?.Transform;
        var lightForward = light?.Forward ?? -Vec.Up;
        if (camera is not null)
        {
            camera.Position = rootTransform.Position - lightForward * BackFromLight + Vec.Up * Up;
            camera.LookAt(Transform.Position);
            if (camera.GameObject.GetComponent<Camera>()?.TargetTexture is { } target) target.Format = RenderTextureFormat.Default;
        }
        carAngle = Yaw(rootTransform);
        if (camera is not null) AimDecal(camera);
    }

    protected override void OnEnable()
    {
        if (GameSettingsManager.Instance is { } settings && !settings.ShouldRealTimeShadowNeeded())
        {
            GameObject.SetActive(false);
            return;
        }
        _enabled = true;
    }

    protected override void OnDisable() => _enabled = false;

    // The shadow picture lives with the car: a new race makes a new one.
    protected override void OnDestroy() => _shadowPicture?.Release();

    private RenderTexture? _shadowPicture;

    protected override void FixedUpdate()
    {
        if (!_enabled || rootTransform is null || _transform is null) return;
        _transform.LocalRotation = Rotation.Euler(0f, carAngle - Yaw(rootTransform), 0f);
    }

    private static float Yaw(Transform t) => GameMath.Repeat(t.EulerAngles.Y, 360f);

    /// <summary>
    /// Lays the "Shadow" decal on the ground under the shadow camera's picture: pointing down, its top along the
    /// camera's way across the ground, stretched as the picture falls on the road at the camera's slant.
    /// </summary>
    private void AimDecal(Transform camera)
    {
        var decal = Transform.Find("Shadow");
        if (decal is null) return;
        var look = camera.Forward;
        var across = new Vector3(look.X, 0f, look.Z);
        if (across.LengthSquared() < 1e-6f) across = rootTransform!.Forward with { Y = 0f };
        decal.Rotation = Rotation.LookRotation(-Vec.Up, Vector3.Normalize(across));
        var slant = Math.Clamp(-look.Y, 0.35f, 1f);
        if (decal.GameObject.GetComponent<Projector>() is { } projector && camera.GameObject.GetComponent<Camera>() is { } cam)
        {
            projector.OrthographicSize = cam.OrthographicSize / slant;
            projector.AspectRatio = slant;
        }
    }
}
