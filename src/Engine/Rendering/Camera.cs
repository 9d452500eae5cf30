using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A view of the scene: perspective (or orthographic) projection from its object's pose, looking along the
/// object's forward (+Z) with its up (+Y). Enabled cameras on active objects draw each frame, lowest
/// <see cref="Depth"/> first, into <see cref="TargetTexture"/> or the window. Screen points are in pixels
/// of the target with (0, 0) at the bottom left and y up; viewport points run 0..1 the same way.
/// </summary>
public sealed class Camera : Behaviour, Engine.UI.ICanvasCamera
{
    /// <summary>Tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float[] _layerCullDistances = new float[32];
    internal int RegistryIndex = -1;
    internal int PendingRenders;
    internal int PendingCubeFaces;
    internal RenderTexture? PendingCube;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance along the view axis, metres.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance along the view axis, metres.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in metres when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>Clear colour for <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 0f);

    /// <summary>Layers drawn: bit n set draws objects on layer n.</summary>
    public int CullingMask { get; set; } = Layers.AllMask;

    /// <summary>Draw order among cameras: lower first, so higher ones draw on top.</summary>
    public float Depth { get; set; }

    /// <summary>Off-screen target; null draws into the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Part of the target drawn into, 0..1 from the bottom left.</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>
    /// Per-layer draw distances in metres (32 entries); 0 uses <see cref="FarClipPlane"/>. The getter gives a
    /// copy; set a whole table to change it.
    /// </summary>
    public float[] LayerCullDistances
    {
        get => (float[])_layerCullDistances.Clone();
        set
        {
            if (value is null || value.Length != 32)
                throw new ArgumentException($"Camera '{Name}': layer cull distances need 32 entries.", nameof(value));
            _layerCullDistances = (float[])value.Clone();
        }
    }

    /// <summary>True measures the layer distances from the camera's position; false along its view axis.</summary>
    public bool LayerCullSpherical { get; set; }

    /// <summary>Whether lights cast shadows in this camera's view.</summary>
    public bool AllowShadows { get; set; } = true;

    internal float LayerCullDistance(int layer) => _layerCullDistances[layer];

    /// <summary>Raised before this camera picks what it draws (each time it draws).</summary>
    public event Action<Camera>? BeforeCull;

    /// <summary>Raised after this camera's draw list is complete.</summary>
    public event Action<Camera>? AfterRender;

    internal void RaiseBeforeCull() => BeforeCull?.Invoke(this);
    internal void RaiseAfterRender() => AfterRender?.Invoke(this);

    // ---------------------------------------------------------------- size

    /// <summary>Width of the drawn area in pixels.</summary>
    public int PixelWidth => Math.Max(1, (int)MathF.Round(TargetWidth * Rect.Width));

    /// <summary>Height of the drawn area in pixels.</summary>
    public int PixelHeight => Math.Max(1, (int)MathF.Round(TargetHeight * Rect.Height));

    private int TargetWidth => TargetTexture?.Width ?? Screen.Width;
    private int TargetHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>Width over height of the drawn area.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    // ---------------------------------------------------------------- registry

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            var list = RenderRegistry.Cameras;
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.GameObject.CompareTag(MainCameraTag)) return c;
            }
            return null;
        }
    }

    /// <summary>Enabled cameras on active objects, in no set order.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderRegistry.Cameras;

    public static int AllCamerasCount => RenderRegistry.Cameras.Count;

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    /// <summary>Draws this camera once more this frame, even when disabled (for example into a texture).</summary>
    public void Render()
    {
        if (PendingRenders++ == 0 && PendingCubeFaces == 0) RenderRegistry.PendingCameras.Add(this);
    }

    /// <summary>
    /// Draws the faces in <paramref name="faceMask"/> (bits of <see cref="CubeFace"/>: 1 right, 2 left, 4 up,
    /// 8 bottom, 16 forward, 32 backward) of the cube target <paramref name="cubemap"/> from this camera's
    /// position, once, at the next draw: each face is a 90° square view along its axis. Answers false (and asks
    /// for nothing) when the target is not a cube.
    /// </summary>
    public bool RenderToCubemap(RenderTexture cubemap, int faceMask = 63)
    {
        ArgumentNullException.ThrowIfNull(cubemap);
        if (cubemap.Dimension != TextureDimension.Cube) return false;
        faceMask &= 63;
        if (faceMask == 0) return true;
        if (PendingRenders == 0 && PendingCubeFaces == 0) RenderRegistry.PendingCameras.Add(this);
        PendingCube = cubemap;
        PendingCubeFaces |= faceMask;
        return true;
    }

    // ---------------------------------------------------------------- matrices

    /// <summary>World to view space: x right, y up, z forward (distance in front of the camera), metres.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            // Kept while the camera's transform (and those above it) stays put: world canvases project every corner.
            var t = Transform;
            if (ReferenceEquals(t, _viewOf) && t.Version == _viewVersion) return _view;
            var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(pose, out var view);
            _view = view;
            _viewOf = t;
            _viewVersion = t.Version;
            return view;
        }
    }

    private Matrix4x4 _view;
    private Transform? _viewOf;
    private int _viewVersion;
    private (Transform?, int, float, bool, float, Rect, int, int) _viewKey;
    private int _viewStamp;

    /// <summary>Grows whenever what <see cref="WorldToScreenPoint"/> reads changed since it was last asked.</summary>
    int Engine.UI.ICanvasCamera.ViewStamp
    {
        get
        {
            var t = Transform;
            var key = (t, t.Version, FieldOfView, Orthographic, OrthographicSize, Rect, TargetWidth, TargetHeight);
            if (key != _viewKey)
            {
                _viewKey = key;
                _viewStamp = (_viewStamp + 1) & int.MaxValue;
            }
            return _viewStamp;
        }
    }

    /// <summary>View to clip space (left-handed, depth 0 at the near plane and 1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = MathF.Max(1e-4f, NearClipPlane);
            var far = MathF.Max(near + 1e-3f, FarClipPlane);
            if (Orthographic)
                return Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, near, far);
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(GameMath.Clamp(FieldOfView, 0.01f, 179f) * GameMath.Deg2Rad, Aspect, near, far);
        }
    }

    // ---------------------------------------------------------------- points and rays

    /// <summary>A world point to viewport space: x, y in 0..1 from the bottom left, z = metres in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        if (Orthographic)
        {
            var hh = OrthographicSize;
            var hw = hh * Aspect;
            return new Vector3(v.X / hw * 0.5f + 0.5f, v.Y / hh * 0.5f + 0.5f, v.Z);
        }
        var t = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        return new Vector3(v.X / (z * t * Aspect) * 0.5f + 0.5f, v.Y / (z * t) * 0.5f + 0.5f, v.Z);
    }

    /// <summary>A world point to screen pixels (bottom left origin); z = metres in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = WorldToViewportPoint(world);
        return ViewportToScreen(vp);
    }

    /// <summary>A viewport point (0..1 and metres in front) to world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewportToLocal(viewport.X, viewport.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>A screen point (pixels, bottom left origin; z = metres in front) to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    /// <summary>The ray from the camera through a screen point (pixels from the bottom left); starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewport(screen));

    /// <summary>The ray through a window point (pixels from the bottom left), for world-space and camera canvases.</summary>
    Ray Engine.UI.ICanvasCamera.ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));

    /// <summary>The ray from the camera through a viewport point (0..1); starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var rot = Transform.Rotation;
        if (Orthographic)
        {
            var o = ViewportToLocal(viewport.X, viewport.Y, NearClipPlane);
            return new Ray(Transform.Position + Vector3.Transform(o, rot), Vector3.Transform(Vec.Forward, rot));
        }
        var near = ViewportToLocal(viewport.X, viewport.Y, NearClipPlane);
        var dir = ViewportToLocal(viewport.X, viewport.Y, 1f);
        return new Ray(Transform.Position + Vector3.Transform(near, rot), Vector3.Transform(dir, rot));
    }

    private Vector3 ViewportToLocal(float x, float y, float z)
    {
        if (Orthographic)
            return new Vector3((x - 0.5f) * 2f * OrthographicSize * Aspect, (y - 0.5f) * 2f * OrthographicSize, z);
        var t = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        return new Vector3((x - 0.5f) * 2f * t * Aspect * z, (y - 0.5f) * 2f * t * z, z);
    }

    private Vector3 ViewportToScreen(Vector3 vp)
    {
        var r = Rect;
        return new Vector3((r.X + vp.X * r.Width) * TargetWidth, (r.Y + vp.Y * r.Height) * TargetHeight, vp.Z);
    }

    private Vector3 ScreenToViewport(Vector3 screen)
    {
        var r = Rect;
        var x = (screen.X / TargetWidth - r.X) / MathF.Max(1e-6f, r.Width);
        var y = (screen.Y / TargetHeight - r.Y) / MathF.Max(1e-6f, r.Height);
        return new Vector3(x, y, screen.Z);
    }

    protected internal override void OnCloned(Component original)
    {
        _layerCullDistances = (float[])_layerCullDistances.Clone();
        RegistryIndex = -1;
        PendingRenders = 0;
        BeforeCull = null;
        AfterRender = null;
        _viewOf = null;
        _viewKey = default;
    }
}
