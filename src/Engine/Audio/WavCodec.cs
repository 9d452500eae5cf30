/*
 * Turns WAV streams into interleaved float samples and writes such samples back as 16-bit PCM.
 * Reading walks the chunks in file order, and ReadHeader leaves the stream on the first sample
 * byte, which ReadSamples relies on when it reads the data next. Both writers share one path, the
 * file version only opening the stream. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>
/// Reads and writes RIFF WAV files: PCM 8, 16, 24 and 32-bit integer or 32-bit float, mono or stereo.
/// Malformed files raise <see cref="InvalidDataException"/> with the reason.
/// </summary>
public static class WavCodec
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads the header up to the start of the sample data; <paramref name="dataBytes"/> is the data chunk's size.</summary>
    public static WavInfo ReadHeader(Stream stream, out int dataBytes)
    {
        Span<byte> head = stackalloc byte[12];
        ReadExactly(stream, head, "RIFF header");
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        WavInfo? format = null;
        Span<byte> chunk = stackalloc byte[8];
        // The only normal way out is the data chunk; a file without one ends in the exception for
        // a missing chunk header.
        while (true)
        {
            ReadExactly(stream, chunk, "chunk header");
            var size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            // The size is read as signed, so a declared size of 2 GiB or more shows up as negative
            // and is refused here.
            if (size < 0) throw new InvalidDataException("negative chunk size");
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                // The fields read below reach up to byte 16, and the upper bound limits the
                // allocation a file can ask for.
                if (size < 16 || size > 1024) throw new InvalidDataException($"format chunk of {size} bytes");
                var fmt = new byte[size];
                ReadExactly(stream, fmt, "format chunk");
                var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                // An extensible header keeps the real format tag in the first two bytes of its
                // sub-format field, at offset 24. A shorter chunk keeps the extensible tag and is
                // refused on the next line.
                if (tag == FormatExtensible && size >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
                if (tag != FormatPcm && tag != FormatFloat) throw new InvalidDataException($"unsupported sample format {tag}");
                if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels (1 or 2 supported)");
                if (rate is < 1000 or > 192000) throw new InvalidDataException($"sample rate {rate}");
                var isFloat = tag == FormatFloat;
                if (isFloat ? bits != 32 : bits is not (8 or 16 or 24 or 32)) throw new InvalidDataException($"{bits}-bit samples");
                format = new WavInfo(0, channels, rate, bits, isFloat);
                // Chunks are padded to an even length, and the declared size leaves the pad byte
                // out.
                if ((size & 1) == 1) stream.ReadByte();
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (format is not { } f) throw new InvalidDataException("data chunk before the format chunk");
                var frameBytes = f.Channels * (f.BitsPerSample / 8);
                // With a seekable stream, a data chunk cut short gives the samples that are there;
                // otherwise the declared size stands and reading the samples fails.
                if (stream.CanSeek) size = (int)Math.Min(size, stream.Length - stream.Position);
                // Drops a trailing partial frame: 10 bytes of 16-bit stereo (4 bytes a frame)
                // become 8, so 2 frames.
                dataBytes = size - size % frameBytes;
                return f with { Frames = dataBytes / frameBytes };
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
    }

    /// <summary>Reads a whole file's samples as interleaved floats in -1..1.</summary>
    public static float[] ReadSamples(Stream stream, out WavInfo info)
    {
        info = ReadHeader(stream, out var dataBytes);
        var raw = new byte[dataBytes];
        ReadExactly(stream, raw, "sample data");
        var count = info.Frames * info.Channels;
        var samples = new float[count];
        var bytes = info.BitsPerSample / 8;
        for (var i = 0; i < count; i++)
        {
            var at = raw.AsSpan(i * bytes);
            // 8-bit samples are unsigned around 128, so 0 gives -1. The 24-bit case shifts up and
            // back down by 8 to extend the sign: FF FF FF becomes -1, not 16777215. Float samples
            // are taken as stored, unscaled.
            samples[i] = info.BitsPerSample switch
            {
                8 => (at[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                24 => ((at[0] | (at[1] << 8) | (at[2] << 16)) << 8 >> 8) / 8388608f,
                _ when info.IsFloat => BinaryPrimitives.ReadSingleLittleEndian(at),
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }
        return samples;
    }

    /// <summary>Writes interleaved samples as a 16-bit PCM WAV; values beyond -1..1 are clipped.</summary>
    public static void Write16(Stream stream, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        var dataBytes = interleaved.Length * 2;
        // The caller keeps ownership of the stream, which stays open after the writer is disposed.
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes for WAVE, 24 for the format chunk, 8 for the
        // data chunk's header, then the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(FormatPcm);
        w.Write((ushort)channels);
        w.Write(frequency);
        w.Write(frequency * channels * 2);
        w.Write((ushort)(channels * 2));
        w.Write((ushort)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Scaling by 32767 keeps +1 within a short; as reading divides by 32768, full scale comes
        // back slightly below 1.
        foreach (var s in interleaved)
            w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f));
    }

    /// <summary>Writes a 16-bit PCM WAV file at <paramref name="path"/>.</summary>
    public static void Write16(string path, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        using var file = File.Create(path);
        Write16(file, interleaved, channels, frequency);
    }

    private static void ReadExactly(Stream stream, Span<byte> buffer, string what)
    {
        // Gives callers one exception type for a truncated file, naming the part that was cut.
        try { stream.ReadExactly(buffer); }
        catch (EndOfStreamException) { throw new InvalidDataException($"file ends inside the {what}"); }
    }

    private static void Skip(Stream stream, int bytes)
    {
        if (stream.CanSeek)
        {
            // Checked first because seeking past the end need not fail by itself.
            if (stream.Position + bytes > stream.Length) throw new InvalidDataException("file ends inside a chunk");
            stream.Seek(bytes, SeekOrigin.Current);
            return;
        }
        Span<byte> scratch = stackalloc byte[256];
        while (bytes > 0)
        {
            // A read may return fewer bytes than asked, so only the count received is subtracted.
            var n = stream.Read(scratch[..Math.Min(bytes, scratch.Length)]);
            if (n <= 0) throw new InvalidDataException("file ends inside a chunk");
            bytes -= n;
        }
    }
}
