using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Game.Template.Gameplay;

/// <summary>Turns a coin pickup about the vertical and bobs it, so it catches the eye.</summary>
public sealed class CoinSpin : Behaviour
{
    public float degreesPerSecond = 120f;
    public float bob = 0.15f;

    private float _baseY;
    private float _t;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Transform.LocalRotation = Rotation.Euler(0f, _t * degreesPerSecond, 0f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, _baseY + MathF.Sin(_t * 2.5f) * bob, p.Z);
    }
}
