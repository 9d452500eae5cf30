using Engine.Core;

namespace Platform.Vehicle;

/// <summary>Where the input binding reads its named axes (the engine's input axes, or a test's own).</summary>
public static class VehicleAxes
{
    private static readonly Func<string, float> None = _ => 0f;
    private static readonly Func<bool> Digital = () => false;
    private static Func<string, float> _reader = None;
    private static Func<bool> _analog = Digital;

    static VehicleAxes() => Statics.Register(() => (_reader, _analog) = (None, Digital));

    /// <summary>Answers an axis value by name; reads 0 for every axis until set.</summary>
    public static Func<string, float> Reader
    {
        get => _reader;
        set => _reader = value ?? None;
    }

    /// <summary>Answers whether the steering axis comes from an analog control now; false until set.</summary>
    public static Func<bool> SteeringIsAnalog
    {
        get => _analog;
        set => _analog = value ?? Digital;
    }
}
