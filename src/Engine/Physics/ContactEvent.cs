using Engine.Core;

namespace Engine.Physics;

/// <summary>A contact call waiting to be made once the step's detection is done.</summary>
internal readonly struct ContactEvent
{
    public ContactEvent(CallMask call, Collider a, Collider b, ContactPair? pair, Collider? leaving = null)
    {
        Call = call;
        A = a;
        B = b;
        Pair = pair;
        Leaving = leaving;
    }

    /// <summary>The call both sides receive: one of the trigger or collision calls.</summary>
    public readonly CallMask Call;
    public readonly Collider A;
    public readonly Collider B;

    /// <summary>The pair whose collisions are passed (solid contacts); it stays out of the pool until the calls are made.</summary>
    public readonly ContactPair? Pair;

    /// <summary>The collider switched off or destroyed that ended the pair; its side gets no call.</summary>
    public readonly Collider? Leaving;
}
