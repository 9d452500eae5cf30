namespace Engine.Animation;

/// <summary>What a layer plays: the state, how far (1 per play of its clip, growing past 1) and its clip's length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
