namespace Engine.Animation;

/// <summary>
/// Curves over time for properties of an object tree, plus events at given times. Played by an
/// <see cref="Animator"/> state; looping clips start over at <see cref="Length"/>, others hold their last values.
/// Clips are assets: built once and shared by every animator that plays them.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(CurveBinding Binding, AnimationCurve Curve)> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length = -1f;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Starts over after <see cref="Length"/>; otherwise the last values hold.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds; by default the end of the latest curve or event.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f) return _length;
            var end = 0f;
            for (var i = 0; i < _curves.Count; i++) end = MathF.Max(end, _curves[i].Curve.EndTime);
            for (var i = 0; i < _events.Count; i++) end = MathF.Max(end, _events[i].Time);
            return end;
        }
        set => _length = float.IsNaN(value) || value < 0f ? -1f : value;
    }

    public IReadOnlyList<(CurveBinding Binding, AnimationCurve Curve)> Curves => _curves;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Drives <paramref name="property"/> of the <paramref name="type"/> at <paramref name="path"/> (see <see cref="CurveBinding"/>); replaces an earlier curve of the same binding.</summary>
    public AnimationClip SetCurve(string path, Type type, string property, AnimationCurve curve)
    {
        var binding = new CurveBinding(path, type, property);
        for (var i = 0; i < _curves.Count; i++)
            if (_curves[i].Binding == binding)
            {
                _curves[i] = (binding, curve);
                return this;
            }
        _curves.Add((binding, curve));
        return this;
    }

    /// <summary>Moves the object at <paramref name="path"/> in local space through the given (time, position) points.</summary>
    public AnimationClip SetLocalPosition(string path, params (float Time, Vector3 Position)[] points) =>
        SetVector(path, "LocalPosition", points);

    /// <summary>Scales the object at <paramref name="path"/> through the given (time, local scale) points.</summary>
    public AnimationClip SetLocalScale(string path, params (float Time, Vector3 Scale)[] points) =>
        SetVector(path, "LocalScale", points);

    /// <summary>Turns the object at <paramref name="path"/> through the given (time, local Euler angles in degrees) points.</summary>
    public AnimationClip SetLocalEulerAngles(string path, params (float Time, Vector3 Degrees)[] points) =>
        SetVector(path, "LocalEulerAngles", points);

    private AnimationClip SetVector(string path, string property, (float Time, Vector3 Value)[] points)
    {
        var x = new (float, float)[points.Length];
        var y = new (float, float)[points.Length];
        var z = new (float, float)[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            x[i] = (points[i].Time, points[i].Value.X);
            y[i] = (points[i].Time, points[i].Value.Y);
            z[i] = (points[i].Time, points[i].Value.Z);
        }
        SetCurve(path, typeof(Core.Transform), property + ".X", AnimationCurve.Lines(x));
        SetCurve(path, typeof(Core.Transform), property + ".Y", AnimationCurve.Lines(y));
        SetCurve(path, typeof(Core.Transform), property + ".Z", AnimationCurve.Lines(z));
        return this;
    }

    /// <summary>Switches the object at <paramref name="path"/> on and off at the given times.</summary>
    public AnimationClip SetActive(string path, params (float Time, bool Active)[] points)
    {
        var steps = new (float, float)[points.Length];
        for (var i = 0; i < points.Length; i++) steps[i] = (points[i].Time, points[i].Active ? 1f : 0f);
        return SetCurve(path, typeof(Core.GameObject), AnimatedProperty.Active, AnimationCurve.Steps(steps));
    }

    /// <summary>Calls <paramref name="functionName"/> on the animated object's behaviours at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > animationEvent.Time) i--;
        _events.Insert(i, animationEvent);
        return this;
    }

    public override string ToString() => Name;
}
