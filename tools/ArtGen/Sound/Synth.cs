using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>Small synthesis kit: notes added into a sample buffer, with envelopes, plucked strings, bells and noise.</summary>
internal static class Synth
{
    public const float Rate = Wav.SampleRate;

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>Attack-decay-sustain-release gain at time t of a note held for <paramref name="hold"/> seconds.</summary>
    public static float Envelope(float t, float hold, float attack, float decay, float sustain, float release)
    {
        if (t < 0) return 0;
        float level = t < attack ? t / attack : t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay : sustain;
        return t <= hold ? level : level * MathF.Max(0, 1 - (t - hold) / release);
    }

    /// <summary>Adds a tone; with <paramref name="wrap"/> the tail continues at the start, so a loop has no seam.</summary>
    public static void Tone(float[] buffer, float start, float hold, float hz, float gain, Timbre timbre, bool wrap = true)
    {
        var length = hold + timbre.Release;
        var first = Samples(start);
        var count = Samples(length);
        for (var i = 0; i < count; i++)
        {
            var t = i / Rate;
            var env = Envelope(t, hold, timbre.Attack, timbre.Decay, timbre.Sustain, timbre.Release);
            if (env <= 0 && t > hold) break;
            var index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            buffer[index] += gain * env * timbre.Wave(t, hz);
        }
    }

    /// <summary>A plucked string (Karplus-Strong), seeded so it sounds the same every run.</summary>
    public static void Pluck(float[] buffer, float start, float seconds, float hz, float gain, Dice dice, float damping = 0.996f)
    {
        var period = Math.Max(2, (int)(Rate / hz));
        var ring = new float[period];
        for (var i = 0; i < period; i++) ring[i] = dice.Range(-1, 1);
        var first = Samples(start);
        var count = Samples(seconds);
        for (var i = 0; i < count; i++)
        {
            var k = i % period;
            var next = (k + 1) % period;
            var sample = ring[k];
            ring[k] = damping * 0.5f * (ring[k] + ring[next]);
            buffer[(first + i) % buffer.Length] += gain * sample * MathF.Min(1, (count - i) / (Rate * 0.05f));
        }
    }

    public static void Noise(float[] buffer, float start, float seconds, float gain, Dice dice, float attack, float release, float brightness = 1f)
    {
        var first = Samples(start);
        var count = Samples(seconds);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / Rate;
            var env = Envelope(t, seconds - release, attack, 0.001f, 1, release);
            var white = dice.Range(-1, 1);
            low += (white - low) * brightness;
            var index = first + i;
            if (index >= buffer.Length) break;
            buffer[index] += gain * env * low;
        }
    }

    /// <summary>A falling sine: kick drums, thumps and knocks.</summary>
    public static void Thump(float[] buffer, float start, float fromHz, float toHz, float seconds, float gain, bool wrap = true)
    {
        var first = Samples(start);
        var phase = 0f;
        for (var i = 0; i < Samples(seconds); i++)
        {
            var t = i / Rate;
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-t * 30);
            phase += 2 * MathF.PI * hz / Rate;
            var index = first + i;
            if (index >= buffer.Length && !wrap) break;
            buffer[index % buffer.Length] += gain * MathF.Sin(phase) * MathF.Exp(-t * 9 / seconds);
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.85f)
    {
        var max = buffer.Length == 0 ? 0 : buffer.Max(MathF.Abs);
        if (max < 1e-6f) return buffer;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= peak / max;
        return buffer;
    }
}

/// <summary>The sound of an instrument: a wave shape and its envelope.</summary>
internal sealed record Timbre(Func<float, float, float> Wave, float Attack, float Decay, float Sustain, float Release)
{
    private static float Harmonics(float t, float hz, int count, float falloff)
    {
        var sum = 0f;
        for (var k = 1; k <= count && k * hz < 8000; k++) sum += MathF.Sin(2 * MathF.PI * k * hz * t) / MathF.Pow(k, falloff);
        return sum * 0.6f;
    }

    public static readonly Timbre Pad = new((t, hz) => 0.5f * (Harmonics(t, hz * 0.997f, 6, 1.4f) + Harmonics(t, hz * 1.003f, 6, 1.4f)), 0.35f, 0.4f, 0.8f, 0.6f);
    public static readonly Timbre Bass = new((t, hz) => MathF.Sin(2 * MathF.PI * hz * t) + 0.3f * MathF.Sin(4 * MathF.PI * hz * t), 0.01f, 0.3f, 0.6f, 0.12f);
    public static readonly Timbre Flute = new((t, hz) => Harmonics(t, hz * (1 + 0.004f * MathF.Sin(2 * MathF.PI * 5.5f * t)), 4, 2.2f), 0.04f, 0.2f, 0.75f, 0.18f);
    public static readonly Timbre Bell = new((t, hz) => MathF.Sin(2 * MathF.PI * hz * t + 2.2f * MathF.Exp(-t * 6) * MathF.Sin(2 * MathF.PI * hz * 3.5f * t)), 0.002f, 0.6f, 0.15f, 0.5f);
    public static readonly Timbre Piano = new((t, hz) => Harmonics(t, hz, 8, 1.8f) * MathF.Exp(-t * 1.5f), 0.005f, 0.5f, 0.35f, 0.3f);
    public static readonly Timbre Organ = new((t, hz) => Harmonics(t, hz, 3, 1f), 0.02f, 0.1f, 0.9f, 0.1f);
    public static readonly Timbre Chime = new((t, hz) => MathF.Sin(2 * MathF.PI * hz * t) + 0.4f * MathF.Sin(2 * MathF.PI * hz * 2.76f * t) * MathF.Exp(-t * 4), 0.002f, 0.8f, 0.1f, 0.6f);
}
