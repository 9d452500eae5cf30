using Engine.Core;

namespace Platform.Cameras;

/// <summary>
/// A component that adjusts a camera rig on the same object after each of its stages (see <see cref="CameraStage"/>).
/// The vehicle camera calls the enabled extensions of its object after placing the camera each frame.
/// </summary>
public abstract class CameraExtension : Behaviour
{
    /// <summary>Called after <paramref name="stage"/> with the rig's state so far; <paramref name="deltaTime"/> in seconds (0 when the rig snaps).</summary>
    public abstract void PostPipelineStageCallback(Behaviour rig, CameraStage stage, ref CameraState state, float deltaTime);

    private static readonly List<CameraExtension> Scratch = new();

    /// <summary>Runs <paramref name="stage"/>'s callbacks of every enabled extension on the rig's object, in component order.</summary>
    public static void RunStage(Behaviour rig, CameraStage stage, ref CameraState state, float deltaTime)
    {
        rig.GameObject.GetComponents(Scratch);
        try
        {
            foreach (var e in Scratch)
                if (e.IsActiveAndEnabled) e.PostPipelineStageCallback(rig, stage, ref state, deltaTime);
        }
        finally
        {
            Scratch.Clear();
        }
    }
}
