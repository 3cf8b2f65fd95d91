/*
 * Shapes the tone of sample buffers with a recursive filter whose kind is fixed when it is built.
 * The static factories turn a frequency and a width into five coefficients, and the Run methods
 * pass samples through them in order. An instance remembers its last two inputs and outputs, so it
 * serves one continuous signal and a separate sound needs a new one.
 */
namespace ArtGen.Sound;

/// <summary>A second-order filter (cookbook coefficients), run one sample at a time.</summary>
internal sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        (_b0, _b1, _b2, _a1, _a2) = (b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);
    }

    public static Biquad LowPass(double hz, double q = 0.7071) => Pass(hz, q, low: true);

    public static Biquad HighPass(double hz, double q = 0.7071) => Pass(hz, q, low: false);

    public static Biquad BandPass(double hz, double q)
    {
        var (cos, alpha) = Angle(hz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighShelf(double hz, double gainDb, double q)
    {
        // The shelf ends up at a squared: 6 dB gives a = 1.41 and highs at about twice the
        // amplitude, while the lows stay at 1.
        var a = Math.Pow(10, gainDb / 40);
        var (cos, alpha) = Angle(hz, q);
        var s = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(a * (a + 1 + (a - 1) * cos + s), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - s),
            a + 1 - (a - 1) * cos + s, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - s);
    }

    public float Run(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }

    /// <summary>Filters a loop in place as if it had always been playing: one pass settles the state, the second writes.</summary>
    public void RunLoop(float[] buffer)
    {
        // The output is dropped and the buffer left unwritten, so the second pass starts with the
        // loop's own end behind it.
        foreach (var x in buffer) Run(x);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Run(buffer[i]);
    }

    public void Run(float[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Run(buffer[i]);
    }

    private static Biquad Pass(double hz, double q, bool low)
    {
        var (cos, alpha) = Angle(hz, q);
        var edge = low ? 1 - cos : 1 + cos;
        return new Biquad(edge / 2, low ? edge : -edge, edge / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    private static (double Cos, double Alpha) Angle(double hz, double q)
    {
        // The cap keeps w at 0.9 pi or less, where the sine is still positive; past pi, alpha
        // would turn negative and the filter unstable.
        var w = 2 * Math.PI * Math.Min(hz, Synth.Rate * 0.45) / Synth.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
