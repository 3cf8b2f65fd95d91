/*
 * Turns WAV bytes into an AudioClip by walking the chunks after the 12-byte file header. The
 * format chunk must come before the data chunk, because its channel count decides how the samples
 * are cut into frames. The first data chunk ends the walk and returns the clip; running out of
 * chunks throws.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads 16-bit PCM WAV files (RIFF chunks "fmt " and "data"; other chunks are skipped).</summary>
public static class WavReader
{
    /// <summary>Throws <see cref="InvalidDataException"/> for anything but intact mono or stereo 16-bit PCM.</summary>
    public static AudioClip Read(byte[] wav, string name = "")
    {
        var data = wav.AsSpan();
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"Sound '{name}' is not a WAV file.");
        int channels = 0, sampleRate = 0, bits = 0;
        var position = 12;
        while (position + 8 <= data.Length)
        {
            var id = data.Slice(position, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(position + 4));
            var body = position + 8;
            // A size above int.MaxValue reads as negative and is refused; the long sum keeps a
            // huge positive size from wrapping past the check.
            if (size < 0 || body + (long)size > data.Length)
                throw new InvalidDataException($"Sound '{name}' is cut short.");
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException($"Sound '{name}' has a short format chunk.");
                var format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14));
                if (format != 1 || bits != 16 || channels is < 1 or > 2 || sampleRate <= 0)
                    throw new InvalidDataException($"Sound '{name}' is not mono or stereo 16-bit PCM.");
            }
            else if (id.SequenceEqual("data"u8))
            {
                // An accepted format leaves 1 or 2 channels, so 0 means none was read yet.
                if (channels == 0) throw new InvalidDataException($"Sound '{name}' has its data before its format.");
                var frameBytes = channels * 2;
                // Drops a trailing partial frame: 7 bytes of stereo, at 4 bytes a frame, leave 4
                // bytes or 2 samples.
                var usable = size - size % frameBytes;
                var samples = new short[usable / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + i * 2));
                return new AudioClip(name, samples, channels, sampleRate);
            }
            // Chunks are padded to even length: a 5-byte body at 44 puts the next chunk at 50, not
            // 49.
            position = body + size + (size & 1);
        }
        throw new InvalidDataException($"Sound '{name}' has no sound data.");
    }
}
