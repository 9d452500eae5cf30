using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Race.Checkpoints;

/// <summary>
/// One standing cone of a cone race. When the car touches it, the cone is counted down once on the cone group,
/// and its loose twin, a light physics body, takes its place and flies off the car's nose. The last cone down
/// ends the race as lost.
/// </summary>
public class ConeHit : Behaviour
{
    /// <summary>The loose cone shown once this one is down; a light rigid body, inactive until then.</summary>
    public GameObject? looseCone;

    /// <summary>The cone group's counter.</summary>
    public ConeManager? coneManager;

    /// <summary>Metres from the car's centre to just past its nose, where a knocked cone leaves from.</summary>
    public const float NoseClearance = 3.4f;

    private bool isDown;

    public bool IsDown => isDown;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDown || !IsPlayer(other)) return;
        KnockDown(other.AttachedRigidbody?.Velocity ?? Vector3.Zero, other.AttachedRigidbody?.Transform);
    }

    /// <summary>Counts the cone down once and swaps it for its loose twin moving at <paramref name="carVelocity"/>.</summary>
    public void KnockDown(Vector3 carVelocity, Transform? car = null)
    {
        if (isDown) return;
        isDown = true;
        var trigger = GetComponent<Collider>();
        var allDown = trigger is not null && coneManager is not null && coneManager.ConeSmashed(trigger);
        if (looseCone is not null)
        {
            // It leaves from just ahead of the car's nose, clear of the body, so the knock is no impact for the car.
            var flat = new Vector3(carVelocity.X, 0f, carVelocity.Z);
            var at = Transform.Position;
            if (car is not null && flat.LengthSquared() > 1f)
            {
                var ahead = car.Position + Vector3.Normalize(flat) * NoseClearance;
                if (Vector3.Dot(ahead - at, flat) > 0f) at = new Vector3(ahead.X, at.Y, ahead.Z);
            }
            looseCone.Transform.SetPositionAndRotation(at + new Vector3(0f, 0.05f, 0f), Transform.Rotation);
            looseCone.SetActive(true);
            if (looseCone.GetComponent<Rigidbody>() is { } body)
            {
                // Ahead of the car and a little up, spinning: it tumbles away instead of sitting under the bumper.
                body.Velocity = carVelocity * 1.25f + new Vector3(0f, 2.5f, 0f);
                body.AngularVelocity = new Vector3(carVelocity.Z, 0f, -carVelocity.X) * 0.8f;
            }
        }
        foreach (var r in GetComponents<Engine.Rendering.MeshRenderer>()) r.Enabled = false;
        if (allDown) EventManager.GameOver(false, RaceFinishDetail.AllConesDown);
    }

    internal static bool IsPlayer(Collider other)
    {
        var body = other.AttachedRigidbody;
        var root = body is not null ? body.GameObject : other.Transform.Root.GameObject;
        return root.CompareTag("Player");
    }
}
