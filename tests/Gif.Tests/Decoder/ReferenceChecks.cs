/*
 * Compares the decoder frame by frame with ImageMagick, on generated files and on a folder of real
 * ones named by GIF_CORPUS. The reference supplies raw images, and ReferenceCompositor lays them
 * on a canvas by the rules our decoder follows. Both theories end in AssertMatchesReference, which
 * first tests that compositor against the reference's own frames, so that a later difference
 * points at the decoder.
 */
using Gif.Tests.Support;

namespace Gif.Tests.Decoder;

/// <summary>Every frame our decoder makes equals the reference decoder's, composited by our rules.</summary>
public class ReferenceChecks
{
    public static TheoryData<string> Fixtures => new(HardCases.Names);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Generated_file_matches_the_reference(string name)
    {
        // Our decoder reads the first file; the reference decoder and the structure scan read the
        // second.
        var (file, reference) = HardCases.Build(name);
        AssertMatchesReference(file, name, MagickReference.Decode(reference), GifStructure.Scan(reference));
    }

    public static TheoryData<string> CorpusFiles
    {
        get
        {
            var folder = Environment.GetEnvironmentVariable("GIF_CORPUS");
            var data = new TheoryData<string>();
            // xUnit fails a theory that has no rows, so without a folder a single empty name
            // stands in.
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) data.Add("");
            else foreach (var f in Directory.GetFiles(folder, "*.gif", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(folder, f));
            return data;
        }
    }

    [SkippableCorpusTheory]
    [MemberData(nameof(CorpusFiles))]
    public void Corpus_file_matches_the_reference(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Environment.GetEnvironmentVariable("GIF_CORPUS")!, file));
        MagickReference reference;
        try
        {
            reference = MagickReference.Decode(bytes);
        }
        catch (ImageMagick.MagickException)
        {
            // The reference refuses the file; ours must still come back without throwing.
            DecodedGif.Decode(bytes);
            return;
        }
        AssertMatchesReference(bytes, file, reference, GifStructure.Scan(bytes));
    }

    private static void AssertMatchesReference(byte[] bytes, string name, MagickReference reference, GifStructure structure)
    {
        // Composes by the usual rules, the ones the reference itself uses, to prove the compositor
        // before its output is trusted below.
        var usual = ReferenceCompositor.Compose(structure, reference.Raw, Compositing.Usual, reference.Composited[0]);
        for (var i = 0; i < usual.Count && i < reference.Composited.Count; i++)
            Assert.True(usual[i].FirstDifference(reference.Composited[i]) == null,
                $"{name}: the test's compositor disagrees with the reference at frame {i}: {usual[i].FirstDifference(reference.Composited[i])}");

        // The same raw images, now by the rules our decoder follows; this is the list it must
        // match in count, pixels and delays.
        var expected = ReferenceCompositor.Compose(structure, reference.Raw, Compositing.Ad);
        var ours = DecodedGif.Decode(bytes);
        Assert.Equal(expected.Count, ours.Frames.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            var difference = ours.Frames[i].FirstDifference(expected[i]);
            Assert.True(difference == null, $"{name}: frame {i}: {difference}");
            Assert.Equal(structure.Images[i].DelayHundredths / 100f, ours.Delays[i]);
        }

        // The reference reports plays (the loop count plus one, 0 for ever) and keeps the first of
        // several loop blocks where ours keeps the last; compare where that cannot differ.
        if (structure.LoopCounts.Count <= 1 && ours.Decoder.AllFramesRead)
        {
            var loop = ours.Decoder.GetLoopCount();
            Assert.Equal(structure.LoopCounts.Count == 0 ? 1 : structure.LoopCounts[0], loop);
            // No block gives a count of 1 and 1 play, a block of 0 gives 0 and 0, and a block of 7
            // gives 7 and 8 plays.
            Assert.Equal(loop == 0 ? 0 : structure.LoopCounts.Count == 0 ? 1 : loop + 1, reference.Plays);
        }
    }
}
