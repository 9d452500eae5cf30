/*
 * Builds the live requirements of one challenge once, in the constructor, and keeps them beside
 * its index and a completion flag that outside code reads and sets.
 */
namespace Game.Race.Challenges;

/// <summary>One pending challenge of a race: its track position and the live form of each requirement.</summary>
public class ChallangeRequirementListHolder
{
    public int challangeIndex;
    private readonly ChallangeRequirementInGame[] _requirements;
    private bool challangeComplete;

    public ChallangeRequirementListHolder(int index, IReadOnlyList<ChallangeRequirement> requirements, ChallangeManager? manager)
    {
        challangeIndex = index;
        _requirements = new ChallangeRequirementInGame[requirements.Count];
        // Keeps the source order, so live requirement i matches source requirement i, and all of
        // them poll the same manager.
        for (var i = 0; i < requirements.Count; i++) _requirements[i] = ChallangeRequirementInGame.Create(requirements[i], manager);
    }

    /// <summary>
    /// Hands out the internal array itself, not a copy, so a replaced element changes this holder.
    /// </summary>
    public ChallangeRequirementInGame[] requirements => _requirements;

    public bool ChallangeComplete
    {
        get => challangeComplete;
        set => challangeComplete = value;
    }

    public void SetChallangeAsCompleted()
    {
    }
}
