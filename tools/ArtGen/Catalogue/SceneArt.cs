/*
 * Lists picture entries for the backgrounds and for five heroines' illustrations, pairing each
 * name and bundle placement with a delegate that draws at Scenery's size, so listing the entries
 * runs no drawing code here.
 */
using ArtGen.Backgrounds;
using ArtGen.Illustrations;

namespace ArtGen.Catalogue;

/// <summary>Backgrounds (in every heroine bundle) and the illustrations of dates, endings, self photos and the beach.</summary>
internal static class SceneArt
{
    public static IEnumerable<AssetEntry> Entries()
    {
        foreach (var name in Places.ByName.Keys)
            yield return new PictureEntry(name, Placement.EveryHeroineBundle, 0, Scenery.W, Scenery.H, c => Places.Draw(c, name));
        for (var n = 1; n <= 5; n++)
        {
            // A for loop shares one n across its passes, so a lambda run after the loop would see
            // 6; this copy keeps each heroine's own number.
            var heroine = n;
            yield return Illustration($"illust_date_{n}", Placement.HeroineAndPhotoBundle, n, c => Scenes.Date(c, heroine));
            yield return Illustration($"illust_ending_{n}", Placement.HeroineAndPhotoBundle, n, c => Scenes.Ending(c, heroine));
            yield return Illustration($"illust_self_{n}", Placement.HeroineAndPhotoBundle, n, c => Scenes.Selfie(c, heroine));
            yield return Illustration($"illust_bikini_{n}", Placement.PhotoBundle, n, c => Scenes.Bikini(c, heroine));
        }
    }

    private static PictureEntry Illustration(string name, Placement placement, int heroine, Action<SkiaSharp.SKCanvas> draw) =>
        new(name, placement, heroine, Scenery.W, Scenery.H, draw);
}
