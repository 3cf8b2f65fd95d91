namespace ArtGen.Sound;

/// <summary>
/// Loudness as people hear it rather than by peaks: K-weighted mean square in 400 ms blocks (75 % overlap),
/// gated at -70 LUFS and then 10 LU below the ungated level, so pauses do not make a sound read quieter.
/// A sound shorter than one block is measured as one block of its own length.
/// </summary>
internal static class Loudness
{
    private const float BlockSeconds = 0.4f, AbsoluteGate = -70, RelativeGate = -10;

    public static double Integrated(ReadOnlySpan<float> samples, bool loop = false) => Gated(KWeighted(samples, loop), null);

    /// <summary>
    /// The loudness of K-weighted samples, each scaled by <paramref name="gains"/> when given: a slowly moving
    /// gain commutes with the weighting filters closely enough to predict a limiter's result without filtering again.
    /// </summary>
    public static double Gated(float[] weighted, float[]? gains)
    {
        var n = weighted.Length;
        if (n == 0) return double.NegativeInfinity;
        var sums = new double[n + 1];
        for (var i = 0; i < n; i++)
        {
            double y = gains == null ? weighted[i] : weighted[i] * gains[i];
            sums[i + 1] = sums[i] + y * y;
        }
        var block = Synth.Samples(BlockSeconds);
        var powers = new List<double>();
        if (n < block) powers.Add(sums[n] / n);
        else
            for (var s = 0; s + block <= n; s += block / 4) powers.Add((sums[s + block] - sums[s]) / block);
        var heard = powers.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (heard.Count == 0) return double.NegativeInfinity;
        var gate = Lufs(heard.Average()) + RelativeGate;
        return Lufs(heard.Where(p => Lufs(p) > gate).Average());
    }

    /// <summary>The samples through the K-weighting: a high shelf for the head, a high pass for the ear.</summary>
    public static float[] KWeighted(ReadOnlySpan<float> samples, bool loop)
    {
        var shelf = Biquad.HighShelf(1500, 4, 1 / Math.Sqrt(2));
        var low = Biquad.HighPass(38, 0.5);
        if (loop)
            for (var i = Math.Max(0, samples.Length - Synth.Samples(1)); i < samples.Length; i++) low.Run(shelf.Run(samples[i]));
        var weighted = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) weighted[i] = low.Run(shelf.Run(samples[i]));
        return weighted;
    }

    /// <summary>
    /// The highest level between samples too (eight times oversampled), as a gain 0..1+. Only samples within
    /// 3 dB of the highest sample are interpolated: in band-limited sound the peaks between them stay that close.
    /// </summary>
    public static float TruePeak(ReadOnlySpan<float> samples, bool loop = false)
    {
        var highest = 0f;
        foreach (var x in samples) highest = MathF.Max(highest, MathF.Abs(x));
        var peak = 0f;
        foreach (var p in TruePeaks(samples, loop, highest * 0.7f)) peak = MathF.Max(peak, p);
        return peak;
    }

    /// <summary>
    /// For each sample, the highest level from it to the next one, found by windowed-sinc interpolation
    /// where either sample reaches <paramref name="from"/>; quieter stretches keep their sample level.
    /// </summary>
    public static float[] TruePeaks(ReadOnlySpan<float> samples, bool loop, float from)
    {
        var peaks = new float[samples.Length];
        var n = samples.Length;
        for (var i = 0; i < n; i++)
        {
            var peak = MathF.Max(MathF.Abs(samples[i]), i + 1 < n ? MathF.Abs(samples[i + 1]) : loop ? MathF.Abs(samples[0]) : 0);
            if (peak >= from)
                foreach (var kernel in Kernels) peak = MathF.Max(peak, MathF.Abs(Between(samples, i, kernel, loop)));
            peaks[i] = peak;
        }
        return peaks;
    }

    private static float Between(ReadOnlySpan<float> samples, int i, float[] kernel, bool loop)
    {
        var n = samples.Length;
        var sum = 0f;
        for (var k = 0; k < kernel.Length; k++)
        {
            var index = i + k - HalfTaps + 1;
            if (index < 0 || index >= n)
            {
                if (!loop) continue;
                index = (index % n + n) % n;
            }
            sum += kernel[k] * samples[index];
        }
        return sum;
    }

    private const int Oversampling = 8, HalfTaps = 12;

    /// <summary>Hann-windowed sinc kernels for the seven points between one sample and the next.</summary>
    private static readonly float[][] Kernels = [.. Enumerable.Range(1, Oversampling - 1).Select(phase => Enumerable.Range(0, 2 * HalfTaps).Select(k =>
    {
        var d = phase / (double)Oversampling - (k - HalfTaps + 1);
        return (float)(Math.Sin(Math.PI * d) / (Math.PI * d) * (0.5 + 0.5 * Math.Cos(Math.PI * d / HalfTaps)));
    }).ToArray())];

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));
}
