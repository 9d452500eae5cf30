namespace Engine.Animation;

public sealed partial class Animator
{
    private struct IKGoal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }

    private IKGoal[] _ikGoals = NewGoals();
    private Vector3 _lookAtPosition;
    private float _lookAtWeight;

    // Goals are set in OnAnimatorIK (called after the pose is written, for layers with an IK pass) and read by
    // the IK solver that poses the limbs; world space.

    /// <summary>Where the limb end should be, world space.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _ikGoals[(int)goal].Position = position;

    public Vector3 GetIKPosition(AvatarIKGoal goal) => _ikGoals[(int)goal].Position;

    /// <summary>How the limb end should be turned, world space.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _ikGoals[(int)goal].Rotation = rotation;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => _ikGoals[(int)goal].Rotation;

    /// <summary>0 keeps the animated position, 1 reaches the goal.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _ikGoals[(int)goal].PositionWeight = Weight01(weight);

    public float GetIKPositionWeight(AvatarIKGoal goal) => _ikGoals[(int)goal].PositionWeight;

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _ikGoals[(int)goal].RotationWeight = Weight01(weight);

    public float GetIKRotationWeight(AvatarIKGoal goal) => _ikGoals[(int)goal].RotationWeight;

    /// <summary>The point the head looks at, world space.</summary>
    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    public Vector3 GetLookAtPosition() => _lookAtPosition;

    public void SetLookAtWeight(float weight) => _lookAtWeight = Weight01(weight);

    public float GetLookAtWeight() => _lookAtWeight;

    private static IKGoal[] NewGoals()
    {
        var goals = new IKGoal[4];
        for (var i = 0; i < goals.Length; i++) goals[i].Rotation = Quaternion.Identity;
        return goals;
    }

    private static float Weight01(float weight) => float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, 1f);
}
