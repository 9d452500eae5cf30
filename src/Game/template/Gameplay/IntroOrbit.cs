/*
 * Moves its own transform round the car found through the chase camera, after the frame's normal
 * updates, and begins again from the start angle whenever it is enabled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Game.Template.Gameplay;

/// <summary>The intro shot of a level: the camera sweeps half round the player's car while the start count runs.</summary>
public sealed class IntroOrbit : Behaviour
{
    public CustomCamera? chase;
    public float radius = 7.5f;
    public float height = 2.4f;
    public float degreesPerSecond = 40f;
    public float startAngle = 120f;

    private float _angle;

    protected override void OnEnable() => _angle = startAngle;

    protected override void LateUpdate()
    {
        var car = chase?.playerCar;
        if (car is null) return;
        _angle += degreesPerSecond * Time.DeltaTime;
        var centre = car.Transform.Position + new Vector3(0f, 0.8f, 0f);
        // The angle is added to the car's own heading, so the sweep follows a turned car; at 40
        // degrees a second a half turn takes 4.5 s.
        var offset = Rotation.Rotate(car.Transform.Rotation * Rotation.Euler(0f, _angle, 0f), Vec.Forward) * radius;
        Transform.Position = centre + offset + new Vector3(0f, height, 0f);
        Transform.Rotation = Rotation.LookRotation(centre - Transform.Position);
    }
}
