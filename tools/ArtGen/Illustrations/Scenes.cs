using SkiaSharp;

namespace ArtGen.Illustrations;

/// <summary>The full-screen illustrations of the catalogue: dates, endings, self photos and the beach.</summary>
internal static class Scenes
{
    public static void Date(SKCanvas c, int n) => Dates.Draw(c, n);

    public static void Ending(SKCanvas c, int n) => Moments.Ending(c, n);

    public static void Selfie(SKCanvas c, int n) => Moments.Selfie(c, n);

    public static void Bikini(SKCanvas c, int n) => Moments.Bikini(c, n);
}
