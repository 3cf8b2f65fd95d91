/*
 * Feeds WavReader generated WAVs, whole or altered byte by byte, and checks the length and format
 * it reports or the exception it throws.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public class WavReaderTests
{
    [Theory]
    [InlineData(1.5f, 22050, 1)]
    [InlineData(0.25f, 44100, 2)]
    [InlineData(0f, 8000, 1)]
    public void Clip_length_comes_from_the_samples(float seconds, int rate, int channels)
    {
        var clip = WavReader.Read(TestAssets.Wav(seconds, rate, channels), "tone");

        Assert.Equal(seconds, clip.Length, 3);
        Assert.Equal((channels, rate), (clip.Channels, clip.SampleRate));
    }

    [Fact]
    public void Chunks_before_the_data_are_skipped()
    {
        var plain = TestAssets.Wav(0.1f);
        // The chunk declares 3 bytes but takes 4, because RIFF pads odd chunks to an even length.
        // A reader that skips only 3 would miss the next chunk header.
        var extra = "LIST"u8.ToArray().Concat(new byte[] { 3, 0, 0, 0, 1, 2, 3, 0 }).ToArray();
        // Byte 36 is the end of the 12-byte RIFF header and the 24-byte format chunk, so the extra
        // chunk lands just before the data chunk.
        var wav = plain[..36].Concat(extra).Concat(plain[36..]).ToArray();
        // The size at offset 4 counts everything after the first 8 bytes and must grow with the
        // inserted chunk.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), wav.Length - 8);

        Assert.Equal(0.1f, WavReader.Read(wav).Length, 3);
    }

    /// <summary>
    /// Offset 34 holds the bits per sample and offset 20 the format code, so those cases each
    /// change one header field.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> BadFiles => new()
    {
        { "not RIFF", _ => "hello world, not a sound"u8.ToArray() },
        { "8-bit", w => { var c = (byte[])w.Clone(); c[34] = 8; return c; } },
        { "compressed", w => { var c = (byte[])w.Clone(); c[20] = 85; return c; } },
        { "cut in the data", w => w[..(w.Length - 100)] },
        { "no data chunk", w => w[..36] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_are_refused_with_a_reason(string why, Func<byte[], byte[]> spoil)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read(spoil(TestAssets.Wav(0.2f)), why));
        // The case name is passed as the clip name, so this checks that the message says which
        // clip was refused.
        Assert.Contains(why, e.Message);
    }
}
