using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Game.Template.Gameplay;

/// <summary>
/// A level's goal: the player's car reaching this trigger completes the level; with <see cref="stopInside"/>
/// the car must also come to rest inside it (parking) for <see cref="holdSeconds"/>.
/// </summary>
public sealed class LevelGoal : Behaviour
{
    public bool stopInside;
    public float holdSeconds = 0.6f;
    public float restSpeed = 1.2f;

    private Rigidbody? _inside;
    private float _held;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other, out var body)) return;
        if (!stopInside) Reach();
        else _inside = body;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other, out var body) && body == _inside)
        {
            _inside = null;
            _held = 0f;
        }
    }

    protected override void Update()
    {
        if (_inside is null || _inside.IsDestroyed) return;
        _held = _inside.Velocity.Length() < restSpeed ? _held + Time.DeltaTime : 0f;
        if (_held >= holdSeconds) Reach();
    }

    private void Reach()
    {
        _inside = null;
        ZK_GameController.instance?.levelCompleted();
    }

    private static bool IsPlayer(Collider other, out Rigidbody? body)
    {
        body = other.AttachedRigidbody;
        return body is not null && body.GameObject.CompareTag("Player");
    }
}
