namespace Engine.Input;

/// <summary>
/// An axis written by code (on-screen pedals and steering, tilt rigs), registered by name with
/// <see cref="Input.RegisterVirtualAxis"/>. Its value stays until written again; <see cref="Input.GetAxis"/> of the
/// same name reads it together with the keys and the gamepad.
/// </summary>
public sealed class VirtualAxis
{
    private float _value;

    public VirtualAxis(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The value last written; NaN is stored as 0.</summary>
    public float Value => _value;

    /// <summary>The value as -1, 0 or 1.</summary>
    public float RawValue => _value > 0 ? 1f : _value < 0 ? -1f : 0f;

    /// <summary>Writes the value.</summary>
    public void Update(float value) => _value = float.IsNaN(value) ? 0f : value;
}
