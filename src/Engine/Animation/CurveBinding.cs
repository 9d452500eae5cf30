namespace Engine.Animation;

/// <summary>
/// What a curve drives: the object at <paramref name="Path"/> below the animated object ("" for the object
/// itself, "Panel/Icon" for a grandchild), the first component of <paramref name="Type"/> on it (or the
/// <see cref="Core.GameObject"/> itself), and a property of it — a float, int or bool property, or one member
/// of a vector or colour property ("LocalPosition.X", "Color.A"). See <see cref="AnimatedProperty"/>.
/// </summary>
public readonly record struct CurveBinding(string Path, Type Type, string Property)
{
    public override string ToString() => $"{(Path.Length == 0 ? "(self)" : Path)} {Type.Name}.{Property}";
}
