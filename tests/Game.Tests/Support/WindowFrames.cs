using System.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Support;

/// <summary>Frame captures for window tests, which must not depend on how fast a loaded machine draws.</summary>
public static class WindowFrames
{
    /// <summary>Runs frames until a captured one shows more than the given number of colours, or the time is up; returns the last capture.</summary>
    public static Texture CaptureUntilColourful(WindowHost host, int minColours, float maxSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        Texture frame;
        do frame = host.CaptureFrame();
        while (DistinctColours(frame) <= minColours && watch.Elapsed.TotalSeconds < maxSeconds);
        return frame;
    }

    /// <summary>Colours of a sample of the pixels.</summary>
    public static int DistinctColours(Texture frame)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i + 2 < frame.Pixels.Length; i += 4 * 37)
            colours.Add(frame.Pixels[i] << 16 | frame.Pixels[i + 1] << 8 | frame.Pixels[i + 2]);
        return colours.Count;
    }
}
