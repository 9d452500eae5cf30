namespace Engine.Rendering;

/// <summary>
/// The six faces of a cube target, by the axis each looks along (world space: x right, y up, z forward). The
/// index is the face's bit position in a face mask.
/// </summary>
public enum CubeFace
{
    Right = 0,
    Left = 1,
    Up = 2,
    Bottom = 3,
    Forward = 4,
    Backward = 5,
}

/// <summary>How each cube face looks: its forward and up axes.</summary>
public static class CubeFaces
{
    /// <summary>The direction a face looks along, world space.</summary>
    public static Vector3 Forward(int face) => face switch
    {
        0 => Vector3.UnitX,
        1 => -Vector3.UnitX,
        2 => Vector3.UnitY,
        3 => -Vector3.UnitY,
        4 => Vector3.UnitZ,
        _ => -Vector3.UnitZ,
    };

    /// <summary>The face's up, world space: +Y for the four side faces, -Z looking up and +Z looking down.</summary>
    public static Vector3 Up(int face) => face switch
    {
        2 => -Vector3.UnitZ,
        3 => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    /// <summary>The face's rotation: +Z turned onto <see cref="Forward"/> and +Y onto <see cref="Up"/>.</summary>
    public static Quaternion Rotation(int face)
    {
        var f = Forward(face);
        var u = Up(face);
        var r = Vector3.Cross(u, f); // left-handed: right = up × forward
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
