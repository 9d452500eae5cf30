namespace Platform.IK;

/// <summary>Which limb a solver poses; arms and legs differ only in their default bend direction.</summary>
public enum LimbKind
{
    LeftArm = 0,
    RightArm = 1,
    LeftLeg = 2,
    RightLeg = 3,
}
