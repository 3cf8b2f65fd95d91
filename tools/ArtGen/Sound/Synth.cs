using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>Small synthesis kit: notes added into a sample buffer, with envelopes, filtered noise and falling sines.</summary>
internal static class Synth
{
    public const float Rate = Wav.SampleRate;

    /// <summary>Partials above this are left out: they would fold back under the Nyquist frequency as noise.</summary>
    private const float HighestPartial = 9500;

    /// <summary>Samples between updates of the partials' turning speed (vibrato) and their renormalising.</summary>
    private const int SteerEvery = 32;

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>Attack-decay-sustain-release gain at time t of a note held for <paramref name="hold"/> seconds.</summary>
    public static float Envelope(float t, float hold, float attack, float decay, float sustain, float release)
    {
        if (t < 0) return 0;
        float level = t < attack ? t / attack : t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay : sustain;
        return t <= hold ? level : level * MathF.Max(0, 1 - (t - hold) / release);
    }

    /// <summary>
    /// Adds a note. The oscillators' phase is the running sum of the frequency, advanced sample by sample,
    /// so a vibrato moves the pitch by its depth and no further however long the note is held. With
    /// <paramref name="wrap"/> the tail continues at the start, so a loop has no seam.
    /// </summary>
    public static void Tone(float[] buffer, float start, float hold, float hz, float gain, Timbre timbre, bool wrap = true) =>
        Add(buffer, start, Note(hold, hz, timbre), gain, wrap);

    /// <summary>A note at unit gain with its envelope, from its start to the end of its release.</summary>
    public static float[] Note(float hold, float hz, Timbre timbre)
    {
        var partials = timbre.Partials.Where(p => p.Ratio * hz < HighestPartial).ToArray();
        var turns = Turns(hz, timbre.Vibrato, Samples(hold + timbre.Release));
        var wave = partials.All(p => p.Decay == 0) ? Steady(partials, turns) : Ringing(partials, turns);
        var breath = timbre.Breath > 0 ? new Breath(hz, (uint)(hz * 13 + hold * 7919)) : null;
        var end = wave.Length;
        for (var i = 0; i < wave.Length; i++)
        {
            var t = i / Rate;
            var env = Envelope(t, hold, timbre.Attack, timbre.Decay, timbre.Sustain, timbre.Release);
            if (env <= 0 && t > hold)
            {
                end = i;
                break;
            }
            wave[i] = env * (timbre.Level * wave[i] + (breath == null ? 0 : timbre.Breath * breath.Next()));
        }
        return end == wave.Length ? wave : wave[..end];
    }

    /// <summary>Mixes <paramref name="sound"/> into the buffer from <paramref name="start"/> seconds, wrapping past the end or cut there.</summary>
    public static void Add(float[] buffer, float start, float[] sound, float gain, bool wrap = true)
    {
        var first = Samples(start);
        for (var i = 0; i < sound.Length; i++)
        {
            var index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            buffer[index] += gain * sound[i];
        }
    }

    /// <summary>The phase step of the fundamental for each block of <see cref="SteerEvery"/> samples.</summary>
    private static float[] Turns(float hz, Vibrato? vibrato, int count)
    {
        var step = 2 * MathF.PI * hz / Rate;
        var turns = new float[count / SteerEvery + 1];
        for (var b = 0; b < turns.Length; b++)
            turns[b] = vibrato == null ? step : step * MathF.Exp(vibrato.CentsAt(b * SteerEvery / Rate) * (MathF.Log(2) / 1200));
        return turns;
    }

    /// <summary>
    /// Partials that keep their strength, grouped by the series they belong to (an ensemble has two, a few
    /// cents apart); each series is one cycle in a table read at its running phase.
    /// </summary>
    private static float[] Steady(Partial[] partials, float[] turns)
    {
        const int size = 1024;
        var wave = new float[(turns.Length - 1) * SteerEvery];
        foreach (var series in partials.GroupBy(p => MathF.Round(p.Ratio / MathF.Max(1, MathF.Round(p.Ratio)), 5)))
        {
            var table = new float[size + 1];
            foreach (var p in series)
            {
                var harmonic = MathF.Max(1, MathF.Round(p.Ratio));
                for (var j = 0; j <= size; j++) table[j] += p.Amp * MathF.Sin(2 * MathF.PI * harmonic * j / size);
            }
            var speed = series.Key / (2 * MathF.PI);
            var phase = 0f;
            for (var b = 0; b < turns.Length - 1; b++)
            {
                var advance = turns[b] * speed;
                for (var i = b * SteerEvery; i < (b + 1) * SteerEvery; i++)
                {
                    var at = phase * size;
                    var j = (int)at;
                    wave[i] += table[j] + (table[j + 1] - table[j]) * (at - j);
                    phase += advance;
                    if (phase >= 1) phase -= 1;
                }
            }
        }
        return wave;
    }

    /// <summary>Partials that die away at their own speed, each a phasor turned every sample until it is inaudible.</summary>
    private static float[] Ringing(Partial[] partials, float[] turns)
    {
        var wave = new float[(turns.Length - 1) * SteerEvery];
        foreach (var p in partials)
        {
            float re = 1, im = 0, turnRe = 1, turnIm = 0, level = p.Amp;
            var fade = MathF.Exp(-p.Decay / Rate);
            for (var i = 0; i < wave.Length; i++)
            {
                if (i % SteerEvery == 0)
                {
                    if (level < 1e-5f) break;
                    (turnIm, turnRe) = MathF.SinCos(turns[i / SteerEvery] * p.Ratio);
                    var norm = 1.5f - 0.5f * (re * re + im * im);
                    re *= norm;
                    im *= norm;
                }
                var r = re * turnRe - im * turnIm;
                im = re * turnIm + im * turnRe;
                re = r;
                wave[i] += level * im;
                level *= fade;
            }
        }
        return wave;
    }

    /// <summary>Noise, optionally shaped by a filter, with a linear attack and release.</summary>
    public static void Noise(float[] buffer, float start, float seconds, float gain, Dice dice, float attack, float release, Biquad? filter = null, bool wrap = false)
    {
        var first = Samples(start);
        var count = Samples(seconds);
        for (var i = 0; i < count; i++)
        {
            var t = i / Rate;
            var env = Envelope(t, seconds - release, attack, 0.001f, 1, release);
            var white = dice.Range(-1, 1);
            var index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            buffer[index] += gain * env * (filter?.Run(white) ?? white);
        }
    }

    /// <summary>Noise through a filter that dies away exponentially: hits, snares, hats, scrapes.</summary>
    public static void Burst(float[] buffer, float start, float seconds, float gain, Dice dice, Biquad filter, bool wrap = false)
    {
        var first = Samples(start);
        var count = Samples(seconds);
        var fade = MathF.Exp(-6.9f / count);
        var level = gain;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            buffer[index] += level * MathF.Min(1, i / 12f) * filter.Run(dice.Range(-1, 1));
            level *= fade;
        }
    }

    /// <summary>A falling sine: kicks, thumps and knocks. <paramref name="fall"/> sets how fast the pitch drops.</summary>
    public static void Thump(float[] buffer, float start, float fromHz, float toHz, float seconds, float gain, bool wrap = true, float fall = 30)
    {
        var first = Samples(start);
        var phase = 0f;
        for (var i = 0; i < Samples(seconds); i++)
        {
            var t = i / Rate;
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-t * fall);
            phase += 2 * MathF.PI * hz / Rate;
            var index = first + i;
            if (index >= buffer.Length && !wrap) break;
            buffer[index % buffer.Length] += gain * MathF.Sin(phase) * MathF.Exp(-t * 9 / seconds) * MathF.Min(1, i / 8f);
        }
    }

    /// <summary>Breath for wind instruments: soft noise around the note's upper partials.</summary>
    private sealed class Breath(float hz, uint seed)
    {
        private readonly Dice _dice = new(seed);
        private readonly Biquad _band = Biquad.BandPass(MathF.Min(hz * 3, 6000), 0.8);

        public float Next() => _band.Run(_dice.Range(-1, 1));
    }
}
