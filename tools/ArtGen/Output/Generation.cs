using System.Collections.Concurrent;
using ArtGen.Catalogue;
using Engine.Rendering;

namespace ArtGen.Output;

/// <summary>A picture made by the generator: pixels for the atlas, PNG bytes for bundles.</summary>
public sealed record GeneratedPicture(PictureEntry Entry, Texture Texture, byte[] Png);

/// <summary>A sound made by the generator as 16-bit PCM WAV bytes.</summary>
public sealed record GeneratedSound(SoundEntry Entry, byte[] Wav);

/// <summary>Everything generated, in catalogue order.</summary>
public sealed record Generation(IReadOnlyList<GeneratedPicture> Pictures, IReadOnlyList<GeneratedSound> Sounds)
{
    public GeneratedPicture Picture(string name) => Pictures.First(p => p.Entry.Name == name);
}

/// <summary>Makes assets from catalogue entries on every core; each asset depends only on its own entry.</summary>
public static class Generator
{
    public static Generation Run(IEnumerable<AssetEntry> entries, IProgress<string>? progress = null, int cores = -1)
    {
        var list = entries.ToList();
        var made = new object[list.Count];
        // Sounds take longest: start them first so no core is left with a long one at the end.
        var order = Enumerable.Range(0, list.Count).OrderBy(i => list[i] is SoundEntry ? 0 : 1).ToArray();
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = cores }, i =>
        {
            made[i] = list[i] switch
            {
                PictureEntry p => Make(p),
                SoundEntry s => new GeneratedSound(s, Sound.Wav.Encode(s.Synthesize())),
                _ => throw new InvalidOperationException($"Unknown asset kind of '{list[i].Name}'."),
            };
            progress?.Report(list[i].Name);
        });
        return new Generation(made.OfType<GeneratedPicture>().ToList(), made.OfType<GeneratedSound>().ToList());
    }

    private static GeneratedPicture Make(PictureEntry entry)
    {
        using var bitmap = Raster.Draw(entry.Width, entry.Height, entry.Draw);
        var png = entry.Placement == Placement.Atlas ? [] : Raster.ToPng(bitmap);
        return new GeneratedPicture(entry, Raster.ToTexture(bitmap, entry.Name), png);
    }
}
