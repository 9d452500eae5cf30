namespace Engine.Physics;

/// <summary>Two colliders in touch (trigger overlap or solid contact), pooled by the physics world.</summary>
internal sealed class ContactPair
{
    /// <summary>The collider with the lower id.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public int Step;

    /// <summary>What A receives (B is the other collider) and what B receives; solid contacts only.</summary>
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    public static long KeyOf(Collider x, Collider y)
        => x.Id < y.Id ? ((long)x.Id << 32) | (uint)y.Id : ((long)y.Id << 32) | (uint)x.Id;

    public void Set(Collider x, Collider y, int step)
    {
        if (x.Id < y.Id) { A = x; B = y; }
        else { A = y; B = x; }
        Step = step;
        ForA.Collider = B;
        ForB.Collider = A;
        ForA.ContactList.Clear();
        ForB.ContactList.Clear();
        ForA.Impulse = ForB.Impulse = Vector3.Zero;
        ForA.RelativeVelocity = ForB.RelativeVelocity = Vector3.Zero;
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        ForA.Collider = null!;
        ForB.Collider = null!;
        ForA.ContactList.Clear();
        ForB.ContactList.Clear();
    }
}
