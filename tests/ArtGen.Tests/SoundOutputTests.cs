/*
 * Measures the sounds of the shared generation after decoding their WAV bytes, so what is tested
 * is the stored result and not the synthesiser's buffers. One test compares loudness and peaks
 * with the Mastering targets, others check each music piece for length, a smooth loop, variety and
 * bass energy, and the last checks the edges of effects and voices. The name of a sound decides
 * its kind: "bgm_" is music, "e_" an effect and anything else a voice.
 */
using ArtGen.Catalogue;
using ArtGen.Sound;

namespace ArtGen.Tests;

/// <summary>Every generated sound at its loudness, the pieces' loops, and clean starts and ends.</summary>
[Collection(OutputCollection.Name)]
public class SoundOutputTests(OutputFixture output)
{
    private const float Rate = Wav.SampleRate;

    /// <summary>
    /// The album piece is kept apart from Music.Pieces, so it is added here to get the same checks.
    /// </summary>
    public static TheoryData<string> Pieces => [.. Music.Pieces.Select(p => p.Name).Append(Music.Album.Name)];

    [Fact]
    public void Every_sound_is_within_1_LU_of_its_loudness_target_with_true_peaks_under_minus_1_dBFS()
    {
        var wrong = new List<string>();
        foreach (var sound in output.Generation.Sounds)
        {
            var name = sound.Entry.Name;
            var samples = Decode(sound.Wav);
            var music = name.StartsWith("bgm_", StringComparison.Ordinal);
            // A clip ending in "_date" is measured line by line, so a quiet line cannot hide
            // behind louder ones. "girl2_date" is split this way, while "girl3_date_2_sound_1" is
            // measured whole.
            var (target, parts) = music ? (Mastering.MusicLufs, new[] { samples })
                : name.StartsWith("e_", StringComparison.Ordinal) ? (Mastering.EffectLufs, [samples])
                : (Mastering.VoiceLufs, name.EndsWith("_date", StringComparison.Ordinal) ? DateLines(samples) : [samples]);
            foreach (var part in parts)
            {
                var lufs = Loudness.Integrated(part, loop: music);
                if (Math.Abs(lufs - target) > 1) wrong.Add($"{name} at {lufs:F1} LUFS, not {target}");
            }
            // Converts the linear peak to decibels: the limit of -1 dB is an amplitude of about
            // 0.891. The peak is taken over the whole clip, even where loudness is measured in
            // parts.
            var peak = 20 * Math.Log10(Loudness.TruePeak(samples, loop: music));
            if (peak >= -1) wrong.Add($"{name} peaks at {peak:F1} dBTP");
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Pieces_loop_over_32_bars_or_more_at_their_tempo(string name)
    {
        var piece = Music.Pieces.Append(Music.Album).Single(p => p.Name == name);
        // Length in seconds divided by the length of a bar. At 4 beats a bar and 120 beats a
        // minute a bar lasts 2 s, so 32 bars need 64 s. The lower bound of 31.999 leaves room for
        // rounding to whole samples.
        var bars = Samples(name).Length / Rate / (piece.BeatsPerBar * 60f / piece.Bpm);
        Assert.InRange(bars, 31.999f, 1000);
    }

    /// <summary>
    /// The last sample leads into the first like any two neighbours: the step across the seam, and its bend
    /// (the change of slope), are matched or passed by at least one sample in twenty inside the piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void Music_loops_without_a_click(string name)
    {
        var music = Samples(name);
        var rms = Math.Sqrt(music.Average(x => (double)x * x));
        Assert.True(rms > 0.05f);
        var jump = Math.Abs(music[^1] - music[0]);
        var typical = Enumerable.Range(1, music.Length - 1).Average(i => Math.Abs(music[i] - music[i - 1]));
        // A coarse limit first: twelve average steps plus a small allowance. The stricter checks
        // below compare the seam with the piece's own distribution of steps and bends.
        Assert.True(jump < typical * 12 + 0.02f, $"{name} jumps by {jump} at its loop point.");
        float Step(int i) => Math.Abs(music[i % music.Length] - music[(i - 1) % music.Length]);
        // Indices wrap round the end, so Step(Length) runs from the last sample to the first. A
        // bend takes three samples, so two of them span the seam: the one centred on the last
        // sample and the one centred on the first.
        float Bend(int i) => Math.Abs(music[i % music.Length] - 2 * music[(i - 1) % music.Length] + music[(i - 2) % music.Length]);
        // Counting starts at 2 so that no measure inside the piece wraps round and includes the
        // seam itself.
        bool Ordinary(Func<int, float> measure, float seam) => Enumerable.Range(2, music.Length - 2).Count(i => measure(i) >= seam) >= music.Length / 20;
        Assert.True(Ordinary(Step, Step(music.Length)), $"{name} steps by {Step(music.Length)} across its loop point.");
        Assert.True(Ordinary(Bend, MathF.Max(Bend(music.Length), Bend(music.Length + 1))), $"{name} bends sharply at its loop point.");
    }

    /// <summary>The verse comes back varied, and the bridge is another tune: no quarter of the loop repeats the first.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_quarter_of_a_piece_differs_from_the_first(string name)
    {
        var music = Samples(name);
        var quarter = music.Length / 4;
        for (var k = 1; k < 4; k++)
        {
            double change = 0, level = 0;
            for (var i = 0; i < quarter; i++)
            {
                change += Math.Pow(music[i] - music[k * quarter + i], 2);
                level += music[i] * music[i];
            }
            // The ratio is 0 for an exact repeat and about 1.41 for unrelated music of equal
            // level. Passing 0.4 means the difference holds more than 16 % of the first quarter's
            // energy.
            Assert.True(Math.Sqrt(change / level) > 0.4, $"{name}: quarter {k + 1} nearly repeats the first.");
        }
    }

    /// <summary>Small speakers give nothing back below about 120 Hz; the bass lives in its harmonics.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void Pieces_keep_under_a_tenth_of_their_energy_below_120_Hz(string name)
    {
        var music = Samples(name);
        // Two second-order filters with these Q values in series make a fourth-order Butterworth
        // low-pass, steeper than one alone. They carry state from sample to sample, so they are
        // made anew for each piece and fed in order.
        var (a, b) = (Biquad.LowPass(120, 0.5412), Biquad.LowPass(120, 1.3066));
        double low = 0, all = 0;
        foreach (var x in music)
        {
            var under = b.Run(a.Run(x));
            low += under * under;
            all += x * x;
        }
        Assert.True(low / all < 0.1, $"{name} has {low / all:P0} of its energy below 120 Hz.");
    }

    [Fact]
    public void Effects_and_voices_start_and_end_in_silence()
    {
        // Music is left out because it loops and may start and end mid-wave; the loop test covers
        // its seam.
        var clicks = output.Generation.Sounds.Where(s => !s.Entry.Name.StartsWith("bgm_", StringComparison.Ordinal))
            .Select(s => (s.Entry.Name, Samples: Decode(s.Wav)))
            .Where(s => Math.Abs(s.Samples[0]) > 0.01f || Math.Abs(s.Samples[^1]) > 0.01f)
            .Select(s => s.Name).ToList();
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Cuts out only the spoken part of each slot, leaving the pause after it out of the
    /// measurement.
    /// </summary>
    private static float[][] DateLines(float[] clip) =>
        [.. Enumerable.Range(0, SoundArt.DateLines.Length).Select(k => clip[(int)(SoundArt.SlotSeconds * k * Rate)..(int)((SoundArt.SlotSeconds * k + SoundArt.LineSeconds) * Rate)])];

    private float[] Samples(string name) => Decode(output.Generation.Sounds.Single(s => s.Entry.Name == name).Wav);

    private static float[] Decode(byte[] wav) => WavSamples.Decode(wav);
}
