/*
 * Adds percussion straight into a piece's shared sample buffer. Bar is the sequencer: it picks
 * beat positions for a groove and intensity, turns them into seconds with swing, and calls the
 * single-hit methods, which layer filtered noise and pitched sounds through Synth. The hits and
 * the loudness variation share one Dice, so adding, removing or reordering them can change the
 * random draws of later ones. Arrangement calls Bar once per bar, in order, before it filters and
 * masters the mix.
 */
using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>The drum kits of the pieces, and the grooves they play.</summary>
internal enum Groove { None, Pop, Soft, Bouncy, Festival, Pulse, Shuffle }

/// <summary>
/// Drum sounds made to read on small speakers: the kick is a short punch around 100 Hz with a click,
/// not a sub-bass boom. Everything wraps at the end of the buffer so a loop has no seam.
/// </summary>
internal sealed class Drums(float[] buffer, Dice dice)
{
    private static readonly Timbre Block = new([new(1, 1, 28), new(2.3f, 0.4f, 40)], 0.0005f, 0.01f, 1, 0.02f);
    private static readonly Timbre Gong = new([new(1, 1, 14), new(1.48f, 0.7f, 18), new(2.17f, 0.5f, 22), new(2.9f, 0.35f, 26), new(3.7f, 0.2f, 30)], 0.0005f, 0.01f, 1, 0.05f);

    public void Kick(float at, float gain)
    {
        Synth.Thump(buffer, at, 190, 88, 0.16f, 0.7f * gain, fall: 38);
        // This 12 ms of noise is the click. A filter carries state from sample to sample, so each
        // hit builds its own and starts from silence.
        Synth.Burst(buffer, at, 0.012f, 0.25f * gain, dice, Biquad.BandPass(3200, 0.8), wrap: true);
    }

    public void Snare(float at, float gain)
    {
        Synth.Thump(buffer, at, 240, 190, 0.09f, 0.3f * gain);
        Synth.Burst(buffer, at, 0.18f, 0.7f * gain, dice, Biquad.BandPass(3000, 0.6), wrap: true);
    }

    /// <summary>
    /// A q of 4, against the snare's 0.6, narrows the noise to a band near 1900 Hz, so the hit
    /// sounds almost pitched.
    /// </summary>
    public void Rim(float at, float gain) => Synth.Burst(buffer, at, 0.04f, 0.5f * gain, dice, Biquad.BandPass(1900, 4), wrap: true);

    public void Hat(float at, float gain, bool open = false) =>
        Synth.Burst(buffer, at, open ? 0.28f : 0.05f, 0.35f * gain, dice, Biquad.HighPass(7000, 0.8), wrap: true);

    public void Shaker(float at, float gain) =>
        Synth.Noise(buffer, at, 0.08f, 0.22f * gain, dice, 0.02f, 0.05f, Biquad.BandPass(6500, 1.2), wrap: true);

    public void Crash(float at, float gain) => Synth.Burst(buffer, at, 1.6f, 0.3f * gain, dice, Biquad.HighPass(4500, 0.7), wrap: true);

    public void Taiko(float at, float gain)
    {
        Synth.Thump(buffer, at, 150, 95, 0.5f, 0.7f * gain, fall: 14);
        Synth.Burst(buffer, at, 0.06f, 0.35f * gain, dice, Biquad.LowPass(900), wrap: true);
    }

    public void WoodBlock(float at, float gain) => Synth.Tone(buffer, at, 0.01f, 1050, 0.35f * gain, Block);

    public void HandGong(float at, float gain) => Synth.Tone(buffer, at, 0.01f, 1850, 0.16f * gain, Gong);

    /// <summary>One bar of a groove. Intensity 0 is light, 1 full, 2 half-time; a fill ends a section.</summary>
    public void Bar(Groove groove, float start, float beat, int beats, int intensity, bool fill, float swing)
    {
        // Only half-beats are delayed, by a sixth of the swing: at swing 1, beat 0.5 moves to
        // 0.667, the last third of the beat. Arrangement.Seconds applies the same rule to the
        // notes, so change both together or the drums and the tune no longer line up.
        float At(float b) => start + (b + (b % 1 == 0.5f ? swing / 6 : 0)) * beat;
        float Feel() => dice.Range(0.85f, 1f);
        var eighths = Enumerable.Range(0, beats * 2).Select(i => i / 2f).ToArray();
        var light = intensity == 0;
        var half = intensity == 2;
        switch (groove)
        {
            case Groove.Pop:
                // Half-time is tested before light, so its sparser pattern wins. The explicit
                // new[] gives the bracketed lists their float[] type.
                foreach (var b in half ? [0f] : light ? [0f, 2] : new[] { 0f, 1.5f, 2 }) Kick(At(b), 1);
                foreach (var b in half ? [2f] : new[] { 1f, 3 }) if (light) Rim(At(b), 0.8f); else Snare(At(b), 1);
                // Half-time keeps the whole beats only. The open hat is kept for 3.5 in a full
                // bar, where it leads into the next downbeat.
                foreach (var b in half ? eighths.Where(e => e % 1 == 0) : eighths) Hat(At(b), (b % 1 == 0 ? 0.8f : 0.5f) * Feel() * (light ? 0.7f : 1), open: !light && !half && b == 3.5f);
                break;
            case Groove.Soft:
                Kick(At(0), 0.7f);
                if (!light && !half) Kick(At(2.5f), 0.5f);
                if (!half) foreach (var b in new[] { 1f, 3 }) Rim(At(b), 0.6f);
                foreach (var b in half ? eighths.Where(e => e % 1 == 0) : eighths) Shaker(At(b), (b % 1 == 0 ? 0.9f : 0.6f) * Feel());
                break;
            case Groove.Bouncy:
                foreach (var b in light || half ? [0f] : new[] { 0f, 2 }) Kick(At(b), 0.8f);
                if (!light && !half) Snare(At(3), 0.6f);
                foreach (var b in half ? [1f, 3] : eighths.Where(e => e % 1 == 0.5f)) WoodBlock(At(b), 0.8f * Feel());
                if (!light) foreach (var b in eighths.Where(e => e % 1 == 0)) Hat(At(b), 0.5f * Feel());
                break;
            case Groove.Festival:
                foreach (var b in half ? [0f] : light ? [0f, 2] : new[] { 0f, 1.5f, 2, 3 }) Taiko(At(b), b % 2 == 0 ? 1 : 0.7f);
                // The accents mirror the taiko's: the gong is loud on beats 1 and 3, the taiko on
                // 0 and 2, so the two answer each other.
                foreach (var b in half ? [2f] : light ? [1f, 3] : new[] { 0f, 1, 2, 3 }) HandGong(At(b), b % 2 == 1 ? 1 : 0.6f);
                if (!half) foreach (var b in eighths) Shaker(At(b), 0.7f * Feel());
                break;
            case Groove.Pulse:
                Kick(At(0), 0.8f);
                if (!half) Kick(At(0.5f), 0.45f);
                if (!light && !half) { Kick(At(2), 0.7f); Kick(At(2.5f), 0.4f); }
                // Beats 0 and 2 are left to the kick; in four beats the hats fall on 0.5, 1, 1.5,
                // 2.5, 3 and 3.5.
                foreach (var b in half ? [1f, 3] : eighths.Where(e => e != 0 && e != 2)) Hat(At(b), 0.45f * Feel());
                break;
            case Groove.Shuffle:
                foreach (var b in light ? [0f] : new[] { 0f, 2 }) Kick(At(b), 0.75f);
                foreach (var b in half ? [2f] : new[] { 1f, 3 }) if (light) Rim(At(b), 0.7f); else Snare(At(b), 0.55f);
                foreach (var b in eighths) Hat(At(b), (b % 1 == 0 ? 0.75f : 0.5f) * Feel());
                break;
        }
        // The fill is played over the groove, not in place of it. Groove.None has no case above,
        // so it stays silent throughout.
        if (!fill || groove is Groove.None or Groove.Soft) return;
        for (var k = 0; k < 4; k++)
        {
            // Four quarter-beat steps across the last beat, growing louder: with four beats, the
            // snare falls on 3, 3.25, 3.5 and 3.75 at 0.45, 0.6, 0.75 and 0.9. At() swings the
            // third step too, as it lies on a half-beat.
            var b = beats - 1 + k / 4f;
            if (groove == Groove.Festival) Taiko(At(b), 0.5f + k * 0.15f);
            else Snare(At(b), 0.45f + k * 0.15f);
        }
    }
}
