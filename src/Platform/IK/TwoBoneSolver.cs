using Engine.Maths;

namespace Platform.IK;

/// <summary>
/// Analytic two-bone reach (upper arm and forearm, thigh and shin): places the middle joint so the end reaches the
/// target, bending towards the hint. Bone lengths never change; an unreachable target gets the limb stretched
/// straight towards it. World space, metres.
/// </summary>
public static class TwoBoneSolver
{
    /// <summary>
    /// New middle and end positions for a limb from <paramref name="root"/> through <paramref name="mid"/> to
    /// <paramref name="end"/> that reaches for <paramref name="target"/> with the knee or elbow towards <paramref name="hint"/>.
    /// </summary>
    public static (Vector3 Mid, Vector3 End) Solve(Vector3 root, Vector3 mid, Vector3 end, Vector3 target, Vector3 hint)
    {
        var upper = Vector3.Distance(root, mid);
        var lower = Vector3.Distance(mid, end);
        var toTarget = target - root;
        var reach = toTarget.Length();
        var dir = reach > 1e-6f ? toTarget / reach : Vec.Normalized(end - root);
        if (dir == Vector3.Zero) return (mid, end);
        var min = MathF.Abs(upper - lower) + 1e-4f;
        var max = upper + lower - 1e-4f;
        var d = GameMath.Clamp(reach, min, MathF.Max(min, max));

        // Bend plane: the hint's offset from the reach line, else the limb's present bend, else any perpendicular.
        var bend = Perpendicular(hint - root, dir);
        if (bend == Vector3.Zero) bend = Perpendicular(mid - root, dir);
        if (bend == Vector3.Zero) bend = Perpendicular(MathF.Abs(dir.Y) < 0.9f ? Vec.Up : Vec.Forward, dir);

        var cos = GameMath.Clamp((upper * upper + d * d - lower * lower) / (2f * upper * d), -1f, 1f);
        var sin = MathF.Sqrt(1f - cos * cos);
        var newMid = root + dir * (upper * cos) + bend * (upper * sin);
        var newEnd = root + dir * d;
        return (newMid, newEnd);
    }

    private static Vector3 Perpendicular(Vector3 v, Vector3 axis) => Vec.Normalized(v - axis * Vector3.Dot(v, axis));
}
