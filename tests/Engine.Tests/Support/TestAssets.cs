/*
 * Builds encoded PNG and WAV bytes in memory, so that media tests need no asset files.
 */
using Engine.Audio;
using StbImageWriteSharp;

namespace Engine.Tests.Support;

/// <summary>Small pictures and sounds made on the spot for the media tests.</summary>
public static class TestAssets
{
    public static byte[] Png(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        // Four bytes per pixel, in the order red, green, blue, alpha: an 8 x 8 page takes 256
        // bytes.
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = a;
        }
        using var memory = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, memory);
        return memory.ToArray();
    }

    /// <summary>A mono tone of the given length.</summary>
    public static byte[] Wav(float seconds, int sampleRate = 22050, int channels = 1)
    {
        var frames = (int)Math.Round(seconds * sampleRate);
        var samples = new short[frames * channels];
        // Samples are interleaved, and the integer division i / channels gives the frame. With two
        // channels, samples 4 and 5 both belong to frame 2 and get the same value.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(Math.Sin(i / channels * 2 * Math.PI * 440 / sampleRate) * 8000);
        return WavWriter.Write(samples, channels, sampleRate);
    }
}
