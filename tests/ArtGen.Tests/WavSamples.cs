namespace ArtGen.Tests;

/// <summary>Samples of a generated 16-bit mono WAV (44-byte header) in -1..1.</summary>
public static class WavSamples
{
    public static float[] Decode(byte[] wav)
    {
        var samples = new float[(wav.Length - 44) / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(wav, 44 + 2 * i) / 32768f;
        return samples;
    }
}
