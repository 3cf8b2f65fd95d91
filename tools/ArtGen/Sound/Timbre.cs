namespace ArtGen.Sound;

/// <summary>One sine of a note: its frequency as a multiple of the note's, its strength and how fast it dies (per second).</summary>
internal readonly record struct Partial(float Ratio, float Amp, float Decay = 0);

/// <summary>Pitch wobble of fixed depth in cents; it waits <see cref="Delay"/> and fades in, so short notes stay clean.</summary>
internal sealed record Vibrato(float Cents, float Rate, float Delay, float Rise)
{
    public float CentsAt(float t) => t < Delay ? 0 : Cents * MathF.Min(1, (t - Delay) / Rise) * MathF.Sin(2 * MathF.PI * Rate * (t - Delay));
}

/// <summary>The sound of an instrument: its partials, envelope, vibrato and breath.</summary>
internal sealed record Timbre(Partial[] Partials, float Attack, float Decay, float Sustain, float Release, Vibrato? Vibrato = null, float Breath = 0)
{
    /// <summary>Scales the partials to the loudness of a sine of amplitude 0.7, so note gains compare across instruments.</summary>
    public float Level { get; } = 0.5f / MathF.Sqrt(Partials.Sum(p => p.Amp * p.Amp) / 2);

    private static Partial[] Harmonics(params float[] amps) => [.. amps.Select((a, k) => new Partial(k + 1, a))];

    /// <summary>Harmonics falling off by <paramref name="tilt"/> whose upper ones die faster, as on struck and plucked strings.</summary>
    private static Partial[] Struck(int count, float tilt, float decay, float growth) =>
        [.. Enumerable.Range(1, count).Select(k => new Partial(k, 1 / MathF.Pow(k, tilt), decay * MathF.Pow(k, growth)))];

    /// <summary>Each harmonic twice, a few cents apart: the slow beating of an ensemble.</summary>
    private static Partial[] Ensemble(int count, float tilt, float cents)
    {
        var spread = MathF.Pow(2, cents / 1200);
        return [.. Enumerable.Range(1, count).SelectMany(k => new[] { new Partial(k * spread, 1 / MathF.Pow(k, tilt)), new Partial(k / spread, 1 / MathF.Pow(k, tilt)) })];
    }

    public static readonly Timbre Flute = new(Harmonics(1, 0.3f, 0.12f, 0.05f, 0.02f), 0.06f, 0.15f, 0.85f, 0.16f, new Vibrato(17, 5.2f, 0.22f, 0.3f), 0.035f);
    public static readonly Timbre Piano = new(Struck(8, 1.25f, 0.9f, 0.8f), 0.004f, 0.01f, 1, 0.3f);
    public static readonly Timbre ElectricPiano = new([new(1, 1, 0.7f), new(2, 0.3f, 1.6f), new(3, 0.1f, 2.5f), new(7, 0.12f, 12)], 0.003f, 0.01f, 1, 0.35f);
    public static readonly Timbre Harp = new(Struck(8, 1.1f, 1.4f, 0.9f), 0.003f, 0.01f, 1, 0.25f);
    public static readonly Timbre Glockenspiel = new([new(1, 1, 2.2f), new(2.76f, 0.35f, 6), new(5.4f, 0.15f, 11)], 0.001f, 0.01f, 1, 0.5f);
    public static readonly Timbre MusicBox = new([new(1, 1, 1.3f), new(2, 0.12f, 3), new(4.2f, 0.2f, 9)], 0.001f, 0.01f, 1, 0.6f);
    public static readonly Timbre Marimba = new([new(1, 1, 3.5f), new(3.93f, 0.3f, 11), new(9.6f, 0.06f, 24)], 0.001f, 0.01f, 1, 0.15f);
    public static readonly Timbre Clarinet = new(Harmonics(1, 0.08f, 0.45f, 0.05f, 0.25f, 0.03f, 0.12f), 0.03f, 0.1f, 0.9f, 0.1f, new Vibrato(8, 5, 0.3f, 0.3f));
    public static readonly Timbre Organ = new(Harmonics(1, 0.6f, 0.25f, 0.3f, 0, 0.12f, 0, 0.08f), 0.03f, 0.05f, 0.95f, 0.12f);
    public static readonly Timbre Strings = new(Ensemble(7, 1.1f, 7), 0.18f, 0.2f, 0.9f, 0.35f, new Vibrato(12, 5.5f, 0.3f, 0.4f));
    public static readonly Timbre Pad = new(Ensemble(5, 1.5f, 9), 0.4f, 0.4f, 0.85f, 0.7f);

    /// <summary>A bass whose fundamental is weak and whose line lives in the second to fifth harmonics, heard on small speakers too.</summary>
    public static readonly Timbre Bass = new([new(1, 0.55f, 2), new(2, 1, 2.5f), new(3, 0.7f, 3.5f), new(4, 0.45f, 4.5f), new(5, 0.3f, 6), new(6, 0.18f, 7), new(7, 0.1f, 8)], 0.006f, 0.01f, 1, 0.07f);
}
