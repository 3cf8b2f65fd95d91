namespace ArtGen.Sound;

/// <summary>
/// Brings every sound to the loudness of its kind, not to a peak, so music, effects and voices sit together
/// at one volume setting; a look-ahead limiter keeps the true peak under the ceiling without clicks.
/// </summary>
internal static class Mastering
{
    public const double MusicLufs = -16, EffectLufs = -14, VoiceLufs = -15;

    /// <summary>-1.5 dBTP: under -1 dBFS with room for the 16-bit rounding.</summary>
    public const float Ceiling = 0.84f;

    private const float LookAheadSeconds = 0.002f, ReleaseSeconds = 0.08f;

    public static float[] Master(float[] source, double targetLufs, bool loop = false)
    {
        var weighted = Loudness.KWeighted(source, loop);
        var measured = Loudness.Gated(weighted, null);
        if (double.IsNegativeInfinity(measured)) return source;
        // Gain in dB against loudness: the first guess ignores the limiter, later ones follow the secant.
        var db = targetLufs - measured;
        var examined = Gain(db) * 4;
        var peaks = Loudness.TruePeaks(source, loop, Ceiling / examined);
        var gains = Limiter(peaks, Gain(db), loop);
        var (lastDb, lastLufs) = (0.0, measured);
        for (var pass = 0; pass < 16; pass++)
        {
            var lufs = Loudness.Gated(weighted, gains);
            if (Math.Abs(targetLufs - lufs) < 0.05) break;
            var slope = Math.Abs(lufs - lastLufs) > 1e-3 ? (db - lastDb) / (lufs - lastLufs) : 1;
            (lastDb, lastLufs) = (db, lufs);
            db += Math.Clamp((targetLufs - lufs) * Math.Clamp(slope, 1, 4), -12, 12);
            // Between-sample peaks only matter where the limiter may act: found again if the gain climbs far.
            if (Gain(db) > examined) peaks = Loudness.TruePeaks(source, loop, Ceiling / (examined = Gain(db) * 4));
            gains = Limiter(peaks, Gain(db), loop);
        }
        var result = new float[source.Length];
        for (var i = 0; i < result.Length; i++) result[i] = source[i] * gains[i];
        return result;
    }

    private static float Gain(double db) => (float)Math.Pow(10, db / 20);

    /// <summary>
    /// The gain each sample may have is held over the look-ahead on both sides, recovers slowly and is
    /// then averaged over the same span, so it is smooth and still under every peak's limit.
    /// </summary>
    private static float[] Limiter(float[] peaks, float gain, bool loop)
    {
        var n = peaks.Length;
        var reach = Math.Max(1, Synth.Samples(LookAheadSeconds));
        var hold = new float[n];
        Array.Fill(hold, 1f);
        for (var i = 0; i < n; i++)
        {
            if (gain * peaks[i] <= Ceiling) continue;
            var allowed = Ceiling / (gain * peaks[i]);
            for (var m = i - reach; m <= i + reach; m++)
            {
                var at = m < 0 || m >= n ? loop ? (m + n) % n : -1 : m;
                if (at >= 0 && hold[at] > allowed) hold[at] = allowed;
            }
        }
        var recover = 1 / (ReleaseSeconds * Synth.Rate);
        var level = 1f;
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
            for (var i = 0; i < n; i++)
            {
                level = MathF.Min(hold[i], level + (1 - level) * recover);
                if (pass == 1) hold[i] = level;
            }
        var padded = new float[n + 2 * reach + 1];
        for (var j = 0; j < padded.Length; j++)
        {
            var m = j - reach;
            padded[j] = m >= 0 && m < n ? hold[m] : loop ? hold[(m % n + n) % n] : hold[Math.Clamp(m, 0, n - 1)];
        }
        var result = new float[n];
        var width = 2 * reach + 1;
        var sum = 0.0;
        for (var j = 0; j < width; j++) sum += padded[j];
        for (var i = 0; i < n; i++)
        {
            result[i] = gain * (float)(sum / width);
            sum += padded[i + width] - padded[i];
        }
        return result;
    }
}
