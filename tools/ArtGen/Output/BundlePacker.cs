using ArtGen.Catalogue;
using Engine.Bundles;

namespace ArtGen.Output;

/// <summary>Packs generated pictures and sounds into "girl1.assetBundle".."girl5.assetBundle" and "photo.assetBundle".</summary>
public static class BundlePacker
{
    public const string PhotoBundle = "photo.assetBundle";

    public static string HeroineBundle(int heroine) => $"girl{heroine}.assetBundle";

    public static IEnumerable<string> BundleNames => GameAssets.Heroines.Select(HeroineBundle).Append(PhotoBundle);

    /// <summary>
    /// The bundles by file name. Assets are written in ordinal name order, so a plain name comes before
    /// the longer names it is a prefix of ("mp3/girl2_date.wav" before "mp3/girl2_date_1_sound_1.wav"),
    /// which the game's first-substring look-up relies on.
    /// </summary>
    public static IReadOnlyDictionary<string, byte[]> Pack(Generation generation)
    {
        var assets = generation.Pictures.Where(p => p.Entry.Placement != Placement.Atlas)
            .Select(p => (Entry: (AssetEntry)p.Entry, Bytes: p.Png, Picture: true))
            .Concat(generation.Sounds.Select(s => (Entry: (AssetEntry)s.Entry, Bytes: s.Wav, Picture: false)))
            .OrderBy(a => a.Entry.BundlePath, StringComparer.Ordinal)
            .ToList();
        return BundleNames.ToDictionary(bundle => bundle, bundle =>
        {
            var writer = new BundleWriter();
            foreach (var (entry, bytes, picture) in assets.Where(a => Belongs(a.Entry, bundle)))
                if (picture) writer.AddPicture(entry.BundlePath, bytes);
                else writer.AddSound(entry.BundlePath, bytes);
            return writer.ToBytes();
        }, StringComparer.Ordinal);
    }

    public static bool Belongs(AssetEntry entry, string bundle) => entry.Placement switch
    {
        Placement.EveryHeroineBundle => bundle != PhotoBundle,
        Placement.HeroineBundle => bundle == HeroineBundle(entry.Heroine),
        Placement.HeroineAndPhotoBundle => bundle == HeroineBundle(entry.Heroine) || bundle == PhotoBundle,
        Placement.PhotoBundle => bundle == PhotoBundle,
        _ => false,
    };
}
