namespace Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: stops while the time scale is 0.</summary>
    Normal = 0,
    /// <summary>Real frame time: runs on while the game is paused.</summary>
    UnscaledTime = 2,
}
