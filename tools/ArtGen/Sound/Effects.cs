using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>Sound effects, each a short synthesised gesture that fits its action.</summary>
internal static class Effects
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> ByName = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["e_kakao"] = () => Notes(0.6f, Timbre.Bell, (0, 84, 0.1f), (0.09f, 91, 0.25f)),
        ["e_buy_item"] = () => Mix(Sparkle(0.9f, "e_buy_item"), Notes(0.9f, Timbre.Bell, (0.05f, 88, 0.1f), (0.15f, 92, 0.1f), (0.25f, 95, 0.4f))),
        ["e_buy_answer"] = () => Mix(Page(0.9f, "e_buy_answer"), Notes(0.9f, Timbre.Chime, (0.35f, 84, 0.15f), (0.5f, 88, 0.35f))),
        ["e_door"] = () => Slide(1.1f, "e_door"),
        ["e_knock"] = () => Knocks(0.9f, 3),
        ["e_bell"] = () => Notes(4.4f, Timbre.Chime, (0, 76, 0.9f), (0.9f, 72, 0.9f), (1.8f, 74, 0.9f), (2.7f, 67, 1.4f)),
        ["e_footsteps"] = () => Steps(2.4f, 0.5f, "e_footsteps"),
        ["e_running"] = () => Steps(2f, 0.2f, "e_running"),
        ["e_crowd"] = () => Crowd(3f, "e_crowd", 0.3f),
        ["e_cheer"] = () => Crowd(2.5f, "e_cheer", 1f),
        ["e_rain"] = () => Rain(4f),
        ["e_waves"] = () => Waves(5f),
        ["e_wind"] = () => Wind(2.5f),
        ["e_phone"] = () => Ring(3f),
        ["e_vibrate"] = () => Buzz(1.6f),
        ["e_camera"] = () => Shutter(),
        ["e_bat_hit"] = () => Mix(Click(0.6f, 0.9f, 2400), Notes(0.6f, Timbre.Chime, (0, 96, 0.05f))),
        ["e_whistle"] = () => Whistle(1.2f),
        ["e_train"] = () => Train(4f),
        ["e_dog_bark"] = () => Bark(1.2f),
        ["e_fireworks"] = () => Fireworks(3f),
        ["e_page"] = () => Page(0.6f, "e_page"),
        ["e_heartbeat"] = () => Heartbeat(2.4f),
        ["e_sparkle"] = () => Sparkle(1.4f, "e_sparkle"),
        ["e_surprise"] = () => Notes(0.9f, Timbre.Bell, (0, 72, 0.08f), (0.08f, 79, 0.08f), (0.16f, 86, 0.4f)),
        ["e_splash"] = () => Splash(1.2f),
        ["e_click"] = () => Click(0.15f, 0.8f, 3000),
    };

    private static float[] Buffer(float seconds) => new float[Synth.Samples(seconds)];

    private static float[] Notes(float seconds, Timbre timbre, params (float At, int Midi, float Hold)[] notes)
    {
        var b = Buffer(seconds);
        foreach (var (at, midi, hold) in notes) Synth.Tone(b, at, hold, Synth.Hz(midi), 0.5f, timbre, wrap: false);
        return Synth.Normalize(b);
    }

    private static float[] Mix(float[] a, float[] b)
    {
        var m = new float[Math.Max(a.Length, b.Length)];
        for (var i = 0; i < m.Length; i++) m[i] = (i < a.Length ? a[i] : 0) + (i < b.Length ? b[i] : 0);
        return Synth.Normalize(m);
    }

    private static float[] Sparkle(float seconds, string seed)
    {
        var b = Buffer(seconds);
        var d = Dice.For(seed);
        for (var i = 0; i < 14; i++) Synth.Tone(b, i * seconds / 20, 0.05f, Synth.Hz(96 + d.Int(12)), 0.3f, Timbre.Chime, wrap: false);
        return Synth.Normalize(b);
    }

    private static float[] Page(float seconds, string seed)
    {
        var b = Buffer(seconds);
        Synth.Noise(b, 0, 0.3f, 0.6f, Dice.For(seed), 0.08f, 0.2f, 0.5f);
        return Synth.Normalize(b);
    }

    private static float[] Slide(float seconds, string seed)
    {
        var b = Buffer(seconds);
        Synth.Noise(b, 0, seconds * 0.8f, 0.5f, Dice.For(seed), 0.1f, 0.3f, 0.08f);
        Synth.Thump(b, seconds * 0.78f, 120, 60, 0.2f, 0.7f, wrap: false);
        return Synth.Normalize(b);
    }

    private static float[] Knocks(float seconds, int count)
    {
        var b = Buffer(seconds);
        for (var i = 0; i < count; i++) Synth.Thump(b, 0.05f + i * 0.22f, 300, 140, 0.12f, 0.8f, wrap: false);
        return Synth.Normalize(b);
    }

    private static float[] Steps(float seconds, float gap, string seed)
    {
        var b = Buffer(seconds);
        var d = Dice.For(seed);
        for (var t = 0.05f; t < seconds - 0.2f; t += gap)
        {
            Synth.Thump(b, t, 180, 70, 0.08f, 0.6f, wrap: false);
            Synth.Noise(b, t, 0.06f, 0.3f, d, 0.002f, 0.05f, 0.6f);
        }
        return Synth.Normalize(b);
    }

    private static float[] Crowd(float seconds, string seed, float excitement)
    {
        var b = Buffer(seconds);
        var d = Dice.For(seed);
        for (var i = 0; i < 40; i++)
        {
            var at = d.Range(0, seconds - 0.6f);
            Synth.Tone(b, at, d.Range(0.1f, 0.4f), d.Range(140, 320) * (1 + excitement), 0.06f, Timbre.Flute, wrap: false);
        }
        Synth.Noise(b, 0, seconds, 0.25f + excitement * 0.3f, d, 0.3f, 0.6f, 0.15f);
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] Rain(float seconds)
    {
        var b = Buffer(seconds);
        var d = Dice.For("e_rain");
        Synth.Noise(b, 0, seconds, 0.4f, d, 0.5f, 0.5f, 0.5f);
        for (var i = 0; i < 120; i++) Synth.Noise(b, d.Range(0, seconds - 0.05f), 0.02f, 0.5f, d, 0.001f, 0.015f, 0.9f);
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] Waves(float seconds)
    {
        var b = Buffer(seconds);
        var d = Dice.For("e_waves");
        var low = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / Synth.Rate;
            low += (d.Range(-1, 1) - low) * 0.05f;
            b[i] = low * (0.3f + 0.7f * MathF.Pow(MathF.Sin(MathF.PI * t / (seconds / 2)), 2));
        }
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] Wind(float seconds)
    {
        var b = Buffer(seconds);
        var d = Dice.For("e_wind");
        var low = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / Synth.Rate;
            low += (d.Range(-1, 1) - low) * (0.01f + 0.03f * MathF.Sin(MathF.PI * t / seconds));
            b[i] = low * MathF.Sin(MathF.PI * t / seconds);
        }
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] Ring(float seconds)
    {
        var b = Buffer(seconds);
        for (var r = 0; r < 2; r++)
        for (var k = 0; k < 10; k++)
            Synth.Tone(b, r * 1.4f + k * 0.05f, 0.04f, Synth.Hz(k % 2 == 0 ? 88 : 84), 0.3f, Timbre.Organ, wrap: false);
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] Buzz(float seconds)
    {
        var b = Buffer(seconds);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / Synth.Rate;
            var on = t % 0.8f < 0.5f ? 1f : 0f;
            b[i] = on * MathF.Sign(MathF.Sin(2 * MathF.PI * 150 * t)) * 0.3f * MathF.Sin(2 * MathF.PI * 8 * t);
        }
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] Shutter()
    {
        var b = Buffer(0.4f);
        var d = Dice.For("e_camera");
        Synth.Noise(b, 0, 0.04f, 0.9f, d, 0.001f, 0.03f, 0.9f);
        Synth.Noise(b, 0.12f, 0.05f, 0.7f, d, 0.001f, 0.04f, 0.7f);
        return Synth.Normalize(b);
    }

    private static float[] Click(float seconds, float gain, float hz)
    {
        var b = Buffer(seconds);
        Synth.Thump(b, 0, hz, hz / 3, MathF.Min(0.08f, seconds), gain, wrap: false);
        return Synth.Normalize(b);
    }

    private static float[] Whistle(float seconds)
    {
        var b = Buffer(seconds);
        var d = Dice.For("e_whistle");
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / Synth.Rate;
            phase += 2 * MathF.PI * (2800 + 120 * MathF.Sin(2 * MathF.PI * 30 * t)) / Synth.Rate;
            b[i] = (MathF.Sin(phase) + 0.2f * d.Range(-1, 1)) * Synth.Envelope(t, seconds - 0.15f, 0.02f, 0.05f, 0.9f, 0.15f);
        }
        return Synth.Normalize(b, 0.6f);
    }

    private static float[] Train(float seconds)
    {
        var b = Buffer(seconds);
        var d = Dice.For("e_train");
        Synth.Noise(b, 0, seconds, 0.4f, d, 1f, 1.5f, 0.05f);
        for (var t = 0.1f; t < seconds - 0.3f; t += 0.32f)
        {
            Synth.Thump(b, t, 90, 50, 0.1f, 0.5f, wrap: false);
            Synth.Thump(b, t + 0.1f, 90, 50, 0.1f, 0.4f, wrap: false);
        }
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] Bark(float seconds)
    {
        var b = Buffer(seconds);
        foreach (var at in new[] { 0.05f, 0.45f })
            for (var k = 1; k <= 6; k++) Synth.Tone(b, at, 0.12f, 520 * k * (1 - 0.05f * k), 0.4f / k, new Timbre((t, hz) => MathF.Sin(2 * MathF.PI * hz * (1 - t) * t), 0.01f, 0.08f, 0.4f, 0.08f), wrap: false);
        return Synth.Normalize(b);
    }

    private static float[] Fireworks(float seconds)
    {
        var b = Buffer(seconds);
        var d = Dice.For("e_fireworks");
        foreach (var at in new[] { 0.1f, 1.2f })
        {
            Synth.Thump(b, at, 100, 40, 0.6f, 0.9f, wrap: false);
            for (var i = 0; i < 40; i++) Synth.Noise(b, at + 0.1f + d.Range(0, 0.9f), 0.02f, 0.2f, d, 0.001f, 0.015f, 0.9f);
        }
        return Synth.Normalize(b);
    }

    private static float[] Heartbeat(float seconds)
    {
        var b = Buffer(seconds);
        for (var t = 0.05f; t < seconds - 0.4f; t += 0.8f)
        {
            Synth.Thump(b, t, 70, 40, 0.18f, 0.9f, wrap: false);
            Synth.Thump(b, t + 0.2f, 60, 35, 0.16f, 0.6f, wrap: false);
        }
        return Synth.Normalize(b);
    }

    private static float[] Splash(float seconds)
    {
        var b = Buffer(seconds);
        var d = Dice.For("e_splash");
        Synth.Thump(b, 0, 200, 80, 0.15f, 0.5f, wrap: false);
        Synth.Noise(b, 0, 0.8f, 0.7f, d, 0.005f, 0.6f, 0.4f);
        for (var i = 0; i < 10; i++) Synth.Tone(b, d.Range(0.1f, 0.8f), 0.03f, d.Range(900, 1800), 0.2f, Timbre.Chime, wrap: false);
        return Synth.Normalize(b);
    }
}
