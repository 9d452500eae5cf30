using System.Numerics;

namespace Content.Pilots;

/// <summary>
/// The pilot's proportions and where things sit round the seat, in one place for the pilot figures, the pilot
/// rig and the car models. Metres, in the seat point's frame ("driver": +z forward, +y up, origin on the cushion).
/// A car puts its seat point <see cref="SeatBelowRoof"/> under the inside of its roof and its steering-wheel point
/// at <see cref="SteeringWheel"/>; the figure's helmet then clears the roof by <see cref="Headroom"/>.
/// </summary>
public static class PilotSeat
{
    // ---- in the car ----
    /// <summary>How far the seat point sits below the inside of the roof.</summary>
    public const float SeatBelowRoof = 1.08f;
    /// <summary>The steering wheel's centre from the seat point.</summary>
    public static readonly Vector3 SteeringWheel = new(0f, 0.56f, 0.46f);
    /// <summary>The steering column's pitch below the horizontal, degrees: the wheel leans back towards the pilot.</summary>
    public const float SteeringColumnPitch = 25f;
    /// <summary>Radius of the wheel's rim where the hands grip.</summary>
    public const float SteeringWheelRadius = 0.16f;
    /// <summary>The gear stick's knob (a left-hand seat: the console is to the right).</summary>
    public static readonly Vector3 GearStick = new(0.34f, 0.30f, 0.30f);
    public static readonly Vector3 ClutchPedal = new(-0.12f, -0.06f, 0.78f);
    public static readonly Vector3 BrakePedal = new(0.02f, -0.06f, 0.78f);
    public static readonly Vector3 GasPedal = new(0.13f, -0.06f, 0.78f);
    public static readonly Vector3 LeftFootRest = new(-0.2f, -0.08f, 0.70f);
    public static readonly Vector3 RightFootRest = new(0.2f, -0.08f, 0.66f);

    // ---- the figure ----
    public static readonly Vector3 Hips = new(0f, 0.10f, 0f);
    public const float ShoulderHeight = 0.56f, ShoulderHalfWidth = 0.2f;
    public const float UpperArm = 0.28f, Forearm = 0.27f;
    public const float HipHalfWidth = 0.1f, Thigh = 0.42f, Shin = 0.41f;
    /// <summary>The neck's top, where the head turns.</summary>
    public static readonly Vector3 Neck = new(0f, 0.74f, -0.03f);
    /// <summary>The helmet's centre above the neck, and its radius.</summary>
    public const float HelmetAboveNeck = 0.08f, HelmetRadius = 0.14f;

    /// <summary>The top of the helmet above the seat point.</summary>
    public static float HeadTop => Neck.Y + HelmetAboveNeck + HelmetRadius;

    /// <summary>Room between the helmet and the roof.</summary>
    public static float Headroom => SeatBelowRoof - HeadTop;
}
