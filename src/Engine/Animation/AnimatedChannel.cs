using System.Reflection;
using Engine.Core;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>One float-valued target of an animator, resolved from a <see cref="CurveBinding"/> once.</summary>
internal abstract class AnimatedChannel
{
    /// <summary>The object or component written; a destroyed one is skipped.</summary>
    public abstract EngineObject Owner { get; }

    public abstract float Get();

    public abstract void Set(float value);

    /// <summary>
    /// The channel for <paramref name="binding"/> below <paramref name="root"/>, or null with the reason when the
    /// object, component or property does not exist.
    /// </summary>
    public static AnimatedChannel? Resolve(GameObject root, CurveBinding binding, Dictionary<Transform, EulerRig> rigs, out string? problem)
    {
        problem = null;
        var t = binding.Path.Length == 0 ? root.Transform : root.Transform.Find(binding.Path);
        if (t is null)
        {
            problem = $"no object '{binding.Path}' below it";
            return null;
        }
        var go = t.GameObject;
        if (binding.Type == typeof(GameObject))
        {
            if (binding.Property == AnimatedProperty.Active) return new ActiveChannel(go);
            problem = $"an object has no animatable property '{binding.Property}' (only '{AnimatedProperty.Active}')";
            return null;
        }
        if (binding.Type == typeof(Transform) && binding.Property.StartsWith("LocalEulerAngles.", StringComparison.Ordinal))
        {
            var axis = binding.Property["LocalEulerAngles.".Length..] switch { "X" => 0, "Y" => 1, "Z" => 2, _ => -1 };
            if (axis < 0)
            {
                problem = $"Transform has no member '{binding.Property}'";
                return null;
            }
            if (!rigs.TryGetValue(t, out var rig)) rigs[t] = rig = new EulerRig(t);
            return new EulerChannel(rig, axis);
        }
        var component = go.GetComponent(binding.Type);
        if (component is null)
        {
            problem = $"'{go.Transform.GetPath()}' has no {binding.Type.Name}";
            return null;
        }
        var dot = binding.Property.IndexOf('.');
        var propertyName = dot < 0 ? binding.Property : binding.Property[..dot];
        var member = dot < 0 ? null : binding.Property[(dot + 1)..];
        var property = component.GetType().GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public);
        if (property is null || !property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0)
        {
            problem = $"{component.GetType().Name} has no public read-write property '{propertyName}'";
            return null;
        }
        var kind = PropertyChannelKind.For(property.PropertyType, member);
        if (kind is null)
        {
            problem = $"{component.GetType().Name}.{binding.Property} is not a float, int or bool, or a member X/Y/Z/W or R/G/B/A of a vector or colour";
            return null;
        }
        var channelType = typeof(PropertyChannel<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
        return (AnimatedChannel)Activator.CreateInstance(channelType, component, property, kind)!;
    }

    private sealed class EulerChannel(EulerRig rig, int axis) : AnimatedChannel
    {
        public override EngineObject Owner => rig.Target;
        public override float Get() => rig.Get(axis);
        public override void Set(float value) => rig.Set(axis, value);
    }

    private sealed class ActiveChannel(GameObject target) : AnimatedChannel
    {
        public override EngineObject Owner => target;
        public override float Get() => target.ActiveSelf ? 1f : 0f;
        public override void Set(float value)
        {
            var on = value > 0.5f;
            if (target.ActiveSelf != on) target.SetActive(on);
        }
    }
}

/// <summary>How a float reads from and writes into a property value of one type.</summary>
internal sealed class PropertyChannelKind
{
    public required Delegate Read { get; init; }
    public required Delegate Write { get; init; }

    public static PropertyChannelKind? For(Type type, string? member)
    {
        if (member is null)
        {
            if (type == typeof(float)) return Make<float>(v => v, (_, f) => f);
            if (type == typeof(int)) return Make<int>(v => v, (_, f) => (int)MathF.Round(f));
            if (type == typeof(bool)) return Make<bool>(v => v ? 1f : 0f, (_, f) => f > 0.5f);
            return null;
        }
        if (type == typeof(Vector3))
            return member switch
            {
                "X" => Make<Vector3>(v => v.X, (v, f) => v with { X = f }),
                "Y" => Make<Vector3>(v => v.Y, (v, f) => v with { Y = f }),
                "Z" => Make<Vector3>(v => v.Z, (v, f) => v with { Z = f }),
                _ => null,
            };
        if (type == typeof(Vector2))
            return member switch
            {
                "X" => Make<Vector2>(v => v.X, (v, f) => v with { X = f }),
                "Y" => Make<Vector2>(v => v.Y, (v, f) => v with { Y = f }),
                _ => null,
            };
        if (type == typeof(Vector4))
            return member switch
            {
                "X" => Make<Vector4>(v => v.X, (v, f) => v with { X = f }),
                "Y" => Make<Vector4>(v => v.Y, (v, f) => v with { Y = f }),
                "Z" => Make<Vector4>(v => v.Z, (v, f) => v with { Z = f }),
                "W" => Make<Vector4>(v => v.W, (v, f) => v with { W = f }),
                _ => null,
            };
        if (type == typeof(Color))
            return member switch
            {
                "R" => Make<Color>(v => v.R, (v, f) => v with { R = f }),
                "G" => Make<Color>(v => v.G, (v, f) => v with { G = f }),
                "B" => Make<Color>(v => v.B, (v, f) => v with { B = f }),
                "A" => Make<Color>(v => v.A, (v, f) => v with { A = f }),
                _ => null,
            };
        return null;
    }

    private static PropertyChannelKind Make<T>(Func<T, float> read, Func<T, float, T> write) => new() { Read = read, Write = write };
}

/// <summary>A property of a component, read and written through delegates made once (no boxing per frame).</summary>
internal sealed class PropertyChannel<TOwner, TValue> : AnimatedChannel where TOwner : Component
{
    private readonly TOwner _owner;
    private readonly Func<TOwner, TValue> _get;
    private readonly Action<TOwner, TValue> _set;
    private readonly Func<TValue, float> _read;
    private readonly Func<TValue, float, TValue> _write;

    public PropertyChannel(Component owner, PropertyInfo property, PropertyChannelKind kind)
    {
        _owner = (TOwner)owner;
        _get = property.GetGetMethod()!.CreateDelegate<Func<TOwner, TValue>>();
        _set = property.GetSetMethod()!.CreateDelegate<Action<TOwner, TValue>>();
        _read = (Func<TValue, float>)kind.Read;
        _write = (Func<TValue, float, TValue>)kind.Write;
    }

    public override EngineObject Owner => _owner;

    public override float Get() => _read(_get(_owner));

    public override void Set(float value)
    {
        var current = _get(_owner);
        // A held pose writes the same value every frame; writing it would still count as a change (a transform
        // marks itself and its subtree moved, a canvas lays itself out again).
        if (_read(current) == value) return;
        _set(_owner, _write(current, value));
    }
}

/// <summary>
/// The Euler angles of one transform as its animated channels last wrote them. Writing the three axes one by
/// one through the rotation would read angles back from a quaternion, which may flip to an equivalent triple
/// and spoil the next axis; the rig keeps the triple itself and re-reads it only when something else turned
/// the transform.
/// </summary>
internal sealed class EulerRig(Transform target)
{
    private Vector3 _angles = target.LocalEulerAngles;
    private Quaternion _written = target.LocalRotation;

    public Transform Target => target;

    public float Get(int axis)
    {
        Refresh();
        return axis == 0 ? _angles.X : axis == 1 ? _angles.Y : _angles.Z;
    }

    public void Set(int axis, float degrees)
    {
        Refresh();
        // The same angle gives the same rotation; leave the transform unmarked.
        if ((axis == 0 ? _angles.X : axis == 1 ? _angles.Y : _angles.Z) == degrees) return;
        if (axis == 0) _angles.X = degrees;
        else if (axis == 1) _angles.Y = degrees;
        else _angles.Z = degrees;
        target.LocalEulerAngles = _angles;
        _written = target.LocalRotation;
    }

    private void Refresh()
    {
        if (target.LocalRotation != _written)
        {
            _angles = target.LocalEulerAngles;
            _written = target.LocalRotation;
        }
    }
}
