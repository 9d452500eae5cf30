namespace Game.DevTools.Tools;

/// <summary>A generator of a challenge's target value from the track's id.</summary>
public abstract class ChallangeValueSetter_BASE
{
    public virtual int index => -1;

    public virtual float GetChallangeAmount(int trackId, bool debug) => 0f;
}
