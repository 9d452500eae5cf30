namespace Engine.Physics;

internal enum ContactEventKind : byte
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}

/// <summary>A contact call waiting to be made once the step's detection is done.</summary>
internal readonly struct ContactEvent
{
    public ContactEvent(ContactEventKind kind, Collider a, Collider b, ContactPair? pair)
    {
        Kind = kind;
        A = a;
        B = b;
        Pair = pair;
    }

    public readonly ContactEventKind Kind;
    public readonly Collider A;
    public readonly Collider B;

    /// <summary>The pair whose collisions are passed (solid contacts); it stays out of the pool until the calls are made.</summary>
    public readonly ContactPair? Pair;
}
