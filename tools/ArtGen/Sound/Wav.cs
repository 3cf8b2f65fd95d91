/*
 * Builds a whole WAV file in memory, a 44-byte header sized from the sample count followed by the
 * samples as little-endian shorts.
 */
namespace ArtGen.Sound;

/// <summary>Mono 16-bit PCM WAV files.</summary>
public static class Wav
{
    public const int SampleRate = 22050;

    /// <summary>Encodes samples in -1..1 (clipped) as a WAV file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        var data = samples.Length * 2;
        var bytes = new byte[44 + data];
        // The stream wraps the array and cannot grow, so the writes below must total exactly 44 +
        // data bytes.
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        // Counts what follows this field: 44 header bytes less the first 8.
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        // Clamping first keeps the cast within a short: 1.5 gives 32767, -1 gives -32767.
        foreach (var s in samples) w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        return bytes;
    }
}
