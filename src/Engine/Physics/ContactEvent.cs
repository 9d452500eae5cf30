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
    public ContactEvent(ContactEventKind kind, Collider a, Collider b, ContactPair? pair, Collider? leaving = null)
    {
        Kind = kind;
        A = a;
        B = b;
        Pair = pair;
        Leaving = leaving;
    }

    public readonly ContactEventKind Kind;
    public readonly Collider A;
    public readonly Collider B;

    /// <summary>The pair whose collisions are passed (solid contacts); it stays out of the pool until the calls are made.</summary>
    public readonly ContactPair? Pair;

    /// <summary>The collider switched off or destroyed that ended the pair; its side gets no call.</summary>
    public readonly Collider? Leaving;
}
