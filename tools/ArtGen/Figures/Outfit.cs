using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

internal enum OutfitKind { Uniform, Hoodie, Cardigan, SportJacket, Coat, Dress, Bikini, OnePiece, SportSwim, BoyUniform, BoyHoodie, BoyCardigan, BoyDenim, BoySuit, SwimTrunks }

/// <summary>
/// Clothes of a figure: <see cref="Main"/> is the top, <see cref="Second"/> the skirt or trousers,
/// <see cref="Trim"/> collars, stripes, ribbons' ground and the blouse, <see cref="Legwear"/> socks or
/// tights (none: bare legs), <see cref="Frills"/> ruffles on a swimsuit.
/// </summary>
internal sealed record Outfit(OutfitKind Kind, SKColor Main, SKColor Second, SKColor Trim, SKColor Legwear = default, SKColor Ribbon = default, bool Frills = false)
{
    public static Outfit Uniform(SKColor ribbon) =>
        new(OutfitKind.Uniform, Ink.Rgb(0x343F63), Ink.Rgb(0x5B6B8C), Ink.Rgb(0xFFFFFF), Ink.Rgb(0x2E3550), ribbon);

    public bool IsSwimwear => Kind is OutfitKind.Bikini or OutfitKind.OnePiece or OutfitKind.SportSwim or OutfitKind.SwimTrunks;

    public bool LongSleeves => Kind is OutfitKind.Uniform or OutfitKind.Hoodie or OutfitKind.Cardigan or OutfitKind.SportJacket
        or OutfitKind.Coat or OutfitKind.BoyUniform or OutfitKind.BoyHoodie or OutfitKind.BoyCardigan or OutfitKind.BoyDenim or OutfitKind.BoySuit;
}
