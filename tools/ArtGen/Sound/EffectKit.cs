using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>Pieces effects are built from: struck bodies, sweeps, clusters of tiny events and a small room.</summary>
internal static class EffectKit
{
    public static float[] Buffer(float seconds) => new float[Synth.Samples(seconds)];

    /// <summary>A struck body: its modes (a timbre's partials) ringing from one hit at <paramref name="hz"/> until the slowest has died by 60 dB.</summary>
    public static void Strike(float[] b, float at, float hz, Timbre body, float gain) =>
        Synth.Tone(b, at, MathF.Min(3, 6.9f / body.Partials.Min(p => p.Decay)), hz, gain, body, wrap: false);

    /// <summary>A sine gliding exponentially from one pitch to another while it dies away: bubbles, drips, whistles.</summary>
    public static void Glide(float[] b, float at, float seconds, float fromHz, float toHz, float gain, float attack = 0.002f)
    {
        var first = Synth.Samples(at);
        var count = Synth.Samples(seconds);
        var phase = 0f;
        for (var i = 0; i < count && first + i < b.Length; i++)
        {
            var k = i / (float)count;
            phase += 2 * MathF.PI * fromHz * MathF.Pow(toHz / fromHz, k) / Synth.Rate;
            b[first + i] += gain * MathF.Sin(phase) * MathF.Min(1, i / (attack * Synth.Rate)) * (1 - k) * (1 - k);
        }
    }

    /// <summary>
    /// A small room: four feedback combs in parallel, then two all-passes (the classic Schroeder design),
    /// mixed under the dry sound. <paramref name="seconds"/> is the time to fall by 60 dB.
    /// </summary>
    public static float[] Room(float[] dry, float wet, float seconds)
    {
        int[] combs = [Synth.Samples(0.0297f), Synth.Samples(0.0371f), Synth.Samples(0.0411f), Synth.Samples(0.0437f)];
        var mixed = new float[dry.Length];
        foreach (var delay in combs)
        {
            var feedback = MathF.Pow(10, -3f * delay / Synth.Rate / seconds);
            var line = new float[dry.Length];
            for (var i = 0; i < dry.Length; i++) line[i] = dry[i] + (i >= delay ? feedback * line[i - delay] : 0);
            for (var i = 0; i < dry.Length; i++) mixed[i] += line[i] / combs.Length;
        }
        foreach (var delay in new[] { Synth.Samples(0.005f), Synth.Samples(0.0017f) }) mixed = AllPass(mixed, delay, 0.7f);
        for (var i = 0; i < dry.Length; i++) mixed[i] = dry[i] + wet * mixed[i];
        return mixed;
    }

    private static float[] AllPass(float[] x, int delay, float g)
    {
        var y = new float[x.Length];
        for (var i = 0; i < x.Length; i++) y[i] = -g * x[i] + (i >= delay ? x[i - delay] + g * y[i - delay] : 0);
        return y;
    }

    /// <summary>Noise whose brightness follows <paramref name="cutoff"/> (Hz over time) through a one-pole low pass, shaped by <paramref name="level"/>.</summary>
    public static void Swell(float[] b, float at, float seconds, Func<float, float> cutoff, Func<float, float> level, float gain, Dice dice)
    {
        var first = Synth.Samples(at);
        var low = 0f;
        for (var i = 0; i < Synth.Samples(seconds) && first + i < b.Length; i++)
        {
            var t = i / Synth.Rate;
            var k = 1 - MathF.Exp(-2 * MathF.PI * cutoff(t) / Synth.Rate);
            low += (dice.Range(-1, 1) - low) * k;
            b[first + i] += gain * level(t) * low;
        }
    }

    /// <summary>
    /// Noise through a resonant band (a state-variable filter) whose centre and level follow functions of
    /// time: wind whistling past edges, a motor's whine.
    /// </summary>
    public static void Howl(float[] b, float at, float seconds, Func<float, float> centre, float q, Func<float, float> level, float gain, Dice dice)
    {
        var first = Synth.Samples(at);
        float low = 0, band = 0;
        for (var i = 0; i < Synth.Samples(seconds) && first + i < b.Length; i++)
        {
            var t = i / Synth.Rate;
            var f = 2 * MathF.Sin(MathF.PI * MathF.Min(centre(t), 3000) / Synth.Rate);
            var high = dice.Range(-1, 1) - low - band / q;
            band += f * high;
            low += f * band;
            b[first + i] += gain * level(t) * band;
        }
    }

    /// <summary>A smooth rise over <paramref name="rise"/> seconds, a hold and a smooth fall over the last <paramref name="fall"/>.</summary>
    public static float Arc(float t, float rise, float fall, float length)
    {
        var k = Math.Clamp(MathF.Min(t / rise, (length - t) / fall), 0, 1);
        return k * k * (3 - 2 * k);
    }
}
