namespace Game.DevTools.Tools;

/// <summary>A parabola of targets: a × id² + b × id + c, or 0 where that is not positive.</summary>
public class ChallangeValueSetter_Quad : ChallangeValueSetter_BASE
{
    private readonly int _index = -1;
    public float a;
    public float b;
    public float c;

    public ChallangeValueSetter_Quad(float _a, float _b, float _c)
    {
        a = _a;
        b = _b;
        c = _c;
    }

    public override int index => _index;

    public override float GetChallangeAmount(int trackId, bool debug)
    {
        var value = a * trackId * trackId + b * trackId + c;
        return value > 0f ? value : 0f;
    }
}
