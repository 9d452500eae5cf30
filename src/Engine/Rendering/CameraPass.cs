using Engine.Maths;

namespace Engine.Rendering;

/// <summary>One camera's share of a <see cref="DrawList"/>: where and how it draws, and its item ranges.</summary>
public struct CameraPass
{
    public Camera Camera;

    /// <summary>World to view (left-handed: x right, y up, z forward).</summary>
    public Matrix4x4 View;

    /// <summary>Camera position and rotation, world space.</summary>
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>The cube face drawn (<see cref="Rendering.CubeFace"/> as an index) when <see cref="Target"/> is a cube; -1 otherwise.</summary>
    public int CubeFace;

    /// <summary>Target texture, or null for the window.</summary>
    public RenderTexture? Target;

    /// <summary>Drawn area in pixels of the target, from the top left (window convention).</summary>
    public int ViewportX, ViewportY, ViewportWidth, ViewportHeight;

    public CameraClearFlags Clear;
    public Color Background;

    public float FieldOfView, Near, Far, Aspect, OrthographicSize;
    public bool Orthographic;

    /// <summary>The shader detail limit in force while this camera drew (after its BeforeCull handlers).</summary>
    public int GlobalShaderLOD;

    /// <summary>Sun shadows are drawn for this camera.</summary>
    public bool Shadows;

    /// <summary>Opaque items (queue ≤ 2500 and opaque blend), sorted by queue then front to back.</summary>
    public int OpaqueStart, OpaqueCount;

    /// <summary>Transparent items, sorted by queue then back to front.</summary>
    public int TransparentStart, TransparentCount;
}
