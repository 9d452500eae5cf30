using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Content.DevTools.TestScenes;

/// <summary>Moves a prop of the rendering showcase: round a circle, swinging about its local X axis, or spinning about up.</summary>
public sealed class ShowcaseMotion : Behaviour
{
    public enum Kind { Orbit, Swing, Spin }

    public Kind Motion;

    /// <summary>Orbit: centre and radius (metres) and speed (degrees per second). Swing: amplitude (degrees) and speed (cycles per second). Spin: degrees per second.</summary>
    public Vector3 Centre;
    public float Radius = 5f;
    public float Speed = 60f;
    public float Amplitude = 40f;
    public float Phase;

    private Quaternion _rest;

    protected override void Start() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        var t = Time.Elapsed;
        switch (Motion)
        {
            case Kind.Orbit:
            {
                var a = (Phase + t * Speed) * GameMath.Deg2Rad;
                var (s, c) = MathF.SinCos(a);
                Transform.Position = Centre + new Vector3(c * Radius, 0f, s * Radius);
                // Face along the circle: the tangent of (cos, sin) is (-sin, cos) for a growing angle.
                Transform.Rotation = Rotation.LookRotation(new Vector3(-s, 0f, c), Vec.Up) * _rest;
                break;
            }
            case Kind.Swing:
                Transform.LocalRotation = _rest * Rotation.Euler(MathF.Sin((t * Speed + Phase) * MathF.Tau) * Amplitude, 0f, 0f);
                break;
            default:
                Transform.LocalRotation = Rotation.Euler(0f, t * Speed + Phase, 0f) * _rest;
                break;
        }
    }
}
