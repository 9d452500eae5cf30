namespace Engine.Animation;

/// <summary>
/// A call made when playback passes <see cref="Time"/> (seconds into the clip): the method named
/// <see cref="FunctionName"/> on every behaviour of the animated object that has one. The method may take
/// nothing, a float, an int, a string or the event itself; the matching parameter below is passed.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }
    public string StringParameter { get; init; } = "";

    /// <summary>The clip that raised the event; set while the call runs.</summary>
    public AnimationClip? Clip { get; internal set; }
}
