/*
 * Tests the loudness meter on sine tones of known level, and the vibrato of held notes by
 * measuring their pitch over time. The vibrato test makes a note with Synth.Note, has Pitch
 * estimate its frequency every 10 ms, and turns each reading into cents from the nominal note.
 * Nothing here needs the generated output, so the class stays outside the shared collection.
 */
using ArtGen.Sound;

namespace ArtGen.Tests;

/// <summary>The loudness meter and the vibrato, on sounds made for the test.</summary>
public class SoundTests
{
    private const float Rate = Wav.SampleRate;

    [Theory]
    [InlineData(1.0f, 0f, -3.01)]
    [InlineData(0.1f, 0f, -23.01)]
    [InlineData(0.1f, 5f, -23.01)]
    public void A_1_kHz_sine_reads_its_reference_loudness_and_pauses_do_not_lower_it(float amplitude, float silence, double lufs)
    {
        var tone = Enumerable.Range(0, (int)(10 * Rate)).Select(i => amplitude * MathF.Sin(2 * MathF.PI * 1000 * i / Rate));
        var quiet = new float[(int)(silence * Rate)];
        Assert.InRange(Loudness.Integrated([.. quiet, .. tone, .. quiet]), lufs - 0.2, lufs + 0.2);
    }

    public static TheoryData<string, float> HeldNotes => new()
    {
        { nameof(Timbre.Flute), 0.5f }, { nameof(Timbre.Flute), 2f }, { nameof(Timbre.Flute), 8f }, { nameof(Timbre.Strings), 2f }, { nameof(Timbre.Strings), 8f },
    };

    /// <summary>The pitch of a held note wobbles by a fixed depth, however long it is held, and only after a short delay.</summary>
    [Theory]
    [MemberData(nameof(HeldNotes))]
    public void Vibrato_stays_within_25_cents_however_long_the_note(string instrument, float hold)
    {
        // The instrument arrives as a name and is looked up by reflection, so it must be a public
        // static field of Timbre.
        var timbre = (Timbre)typeof(Timbre).GetField(instrument)!.GetValue(null)!;
        const float hz = 587.33f;
        var note = Synth.Note(hold, hz, timbre);
        var cents = new List<double>();
        // The margin of 0.05 s at both ends keeps the measuring window and its lags inside the
        // note.
        for (var t = 0.05f; t < hold - 0.05f; t += 0.01f) cents.Add(1200 * Math.Log2(Pitch(note, (int)(t * Rate), hz) / hz));
        Assert.All(cents, c => Assert.InRange(c, -25, 25));
        // The first ten readings, from about 0.05 to 0.14 s, must be almost steady, which shows
        // the delay before the vibrato.
        Assert.All(cents.Take(10), c => Assert.InRange(c, -3, 3));
        if (hold >= 2) Assert.True(cents.Max() - cents.Min() > 12, $"{instrument} held {hold} s has no audible vibrato.");
    }

    /// <summary>Pitch near <paramref name="nominal"/> by normalised autocorrelation over 20 ms, refined between lags.</summary>
    private static double Pitch(float[] x, int centre, double nominal)
    {
        var window = (int)(0.02f * Rate);
        // Searches only periods within about 10 % of the nominal pitch, which keeps octave errors
        // out. At 22,050 samples a second, 587.33 Hz gives lags 34 to 42. One more lag is scored
        // on each side, because the refinement needs both neighbours of the best.
        int shortest = (int)(Rate / (nominal * 1.1)), longest = (int)(Rate / (nominal / 1.1)) + 1;
        var score = new double[longest + 2];
        for (var lag = shortest - 1; lag <= longest + 1; lag++)
        {
            double sum = 0, a2 = 0, b2 = 0;
            for (var i = centre - window / 2; i < centre + window / 2; i++)
            {
                sum += x[i] * x[i + lag];
                a2 += x[i] * x[i];
                b2 += x[i + lag] * x[i + lag];
            }
            // Dividing by both windows' energy stops a change of level from shifting the peak; the
            // tiny term avoids dividing by zero in silence.
            score[lag] = sum / Math.Sqrt(a2 * b2 + 1e-20);
        }
        var best = Enumerable.Range(shortest, longest - shortest + 1).MaxBy(l => score[l]);
        // Puts a parabola through the best score and its neighbours to find the peak between whole
        // lags. Scores 0.8, 1.0 and 0.9 give a shift of about +0.17, towards the higher neighbour.
        var shift = 0.5 * (score[best - 1] - score[best + 1]) / (score[best - 1] - 2 * score[best] + score[best + 1]);
        return Rate / (best + shift);
    }
}
