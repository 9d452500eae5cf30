namespace Platform.Cameras;

/// <summary>The steps a camera rig takes each frame; extensions are called after each.</summary>
public enum CameraStage
{
    /// <summary>Where the camera stands.</summary>
    Body = 0,

    /// <summary>Where it looks.</summary>
    Aim = 1,

    /// <summary>Shake and other noise.</summary>
    Noise = 2,

    /// <summary>Last corrections before the pose is written.</summary>
    Finalize = 3,
}
