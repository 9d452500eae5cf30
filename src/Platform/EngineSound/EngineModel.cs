using System.Buffers.Binary;
using System.Text;

namespace Platform.EngineSound;

/// <summary>
/// The sound character of one engine: cylinder count (which sets the firing frequency for an rpm), the rpm range,
/// the strengths of the firing-frequency harmonics, and how much noise and roughness the load adds. Stored as a
/// small binary file ("ENGM", version 1, little-endian) so each car can bring its own engine as a bytes resource.
/// </summary>
public sealed class EngineModel
{
    private static readonly byte[] Magic = "ENGM"u8.ToArray();
    private const byte Version = 1;
    private const int MaxHarmonics = 32;

    public string name = "Engine";
    /// <summary>Cylinders of a four-stroke engine: the firing frequency is rpm / 60 × cylinders / 2.</summary>
    public int cylinders = 6;
    public float idleRpm = 900f;
    /// <summary>The rpm that a fed fraction of 1 means.</summary>
    public float maxRpm = 7600f;
    /// <summary>Fraction of <see cref="maxRpm"/> where the limiter starts cutting (the bounce).</summary>
    public float limiterFraction = 0.955f;
    /// <summary>Limiter cuts per second.</summary>
    public float limiterRate = 18f;
    /// <summary>Harmonics of the firing frequency: (order, amplitude). Order 0.5 is the uneven-firing rumble.</summary>
    public (float Order, float Amplitude)[] harmonics = { (0.5f, 0.25f), (1f, 1f), (1.5f, 0.2f), (2f, 0.45f), (3f, 0.22f), (4f, 0.12f) };
    /// <summary>Intake and exhaust hiss at full load, relative to the harmonics.</summary>
    public float noise = 0.18f;
    /// <summary>How much the harmonics grow from no load to full load (0 = not at all).</summary>
    public float loadGain = 0.6f;
    /// <summary>Soft-clip drive: above 1 the tone gets raspier.</summary>
    public float drive = 1.6f;
    /// <summary>How much each firing is heard as its own exhaust pulse (0 = a steady tone, 1 = sharp pulses).</summary>
    public float pulseDepth = 0.45f;
    /// <summary>How much the cylinders' pulses differ in strength (the uneven burble of a real engine), 0..1.</summary>
    public float cylinderSpread = 0.2f;

    /// <summary>Firing frequency in hertz at <paramref name="rpm"/>.</summary>
    public float FiringFrequency(float rpm) => rpm / 60f * cylinders * 0.5f;

    public byte[] ToBytes()
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var size = 4 + 1 + 2 + nameBytes.Length + 4 + 4 * 7 + 1 + harmonics.Length * 8 + 4 * 3;
        var b = new byte[size];
        var o = 0;
        Magic.CopyTo(b, 0); o += 4;
        b[o++] = Version;
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(o), (ushort)nameBytes.Length); o += 2;
        nameBytes.CopyTo(b, o); o += nameBytes.Length;
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(o), cylinders); o += 4;
        foreach (var f in new[] { idleRpm, maxRpm, limiterFraction, limiterRate, noise, loadGain, drive })
        {
            BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(o), f); o += 4;
        }
        b[o++] = (byte)harmonics.Length;
        foreach (var (order, amp) in harmonics)
        {
            BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(o), order); o += 4;
            BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(o), amp); o += 4;
        }
        // Three floats were reserved in version 1: the pulse depth and the cylinder spread use two of them (a file
        // written before reads 0 for both: a steady tone), the third stays reserved.
        BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(o), pulseDepth); o += 4;
        BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(o), cylinderSpread); o += 4;
        o += 4;
        _ = o;
        return b;
    }

    /// <summary>Reads a model; null with <paramref name="error"/> set when the bytes are not a valid model.</summary>
    public static EngineModel? TryParse(ReadOnlySpan<byte> b, out string error)
    {
        error = "";
        try
        {
            if (b.Length < 7 || !b[..4].SequenceEqual(Magic)) { error = "not an engine model (bad header)"; return null; }
            if (b[4] != Version) { error = $"engine model version {b[4]} is not supported"; return null; }
            var o = 5;
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(b[o..]); o += 2;
            var m = new EngineModel { name = Encoding.UTF8.GetString(b.Slice(o, nameLength)) };
            o += nameLength;
            m.cylinders = BinaryPrimitives.ReadInt32LittleEndian(b[o..]); o += 4;
            float Next(ReadOnlySpan<byte> s, ref int at) { var v = BinaryPrimitives.ReadSingleLittleEndian(s[at..]); at += 4; return v; }
            m.idleRpm = Next(b, ref o);
            m.maxRpm = Next(b, ref o);
            m.limiterFraction = Next(b, ref o);
            m.limiterRate = Next(b, ref o);
            m.noise = Next(b, ref o);
            m.loadGain = Next(b, ref o);
            m.drive = Next(b, ref o);
            int count = b[o++];
            if (count > MaxHarmonics) { error = $"engine model has {count} harmonics (at most {MaxHarmonics})"; return null; }
            m.harmonics = new (float, float)[count];
            for (var i = 0; i < count; i++)
            {
                var order = Next(b, ref o);
                var amp = Next(b, ref o);
                m.harmonics[i] = (order, amp);
            }
            m.pulseDepth = Next(b, ref o);
            m.cylinderSpread = Next(b, ref o);
            if (m.cylinders is < 1 or > 16 || !(m.maxRpm > 0f) || !(m.idleRpm >= 0f) || float.IsNaN(m.noise + m.loadGain + m.drive + m.limiterFraction + m.limiterRate + m.pulseDepth + m.cylinderSpread))
            {
                error = "engine model values out of range";
                return null;
            }
            return m;
        }
        catch (ArgumentOutOfRangeException)
        {
            error = "engine model is truncated";
            return null;
        }
    }
}
