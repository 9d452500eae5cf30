namespace Game.DevTools.Tools;

/// <summary>A straight line of targets: <see cref="firstValue"/> + <see cref="stepValue"/> × the track's id.</summary>
public class ChallangeValueSetter_Lineer : ChallangeValueSetter_BASE
{
    private int _index = -1;
    public float stepValue;
    public float firstValue;

    public ChallangeValueSetter_Lineer(float _firstValue, float _stepValue)
    {
        firstValue = _firstValue;
        stepValue = _stepValue;
    }

    /// <summary>How many values were asked for, less one (-1 before the first).</summary>
    public override int index => _index;

    public override float GetChallangeAmount(int trackId, bool debug)
    {
        _index++;
        if (debug) TDebug.Log("_index=" + _index + " ---- value=" + (firstValue + stepValue * _index));
        return firstValue + stepValue * trackId;
    }
}
