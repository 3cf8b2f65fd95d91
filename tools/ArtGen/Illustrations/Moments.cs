using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Illustrations.Light;

namespace ArtGen.Illustrations;

/// <summary>The endings, the self photos and the beach pictures of the album, each a close shot of her in the moment.</summary>
internal static class Moments
{
    private static Expression Smiling(int n) => Expression.ForHeroine(n, n == 2 ? 3 : 2);

    /// <summary>Odd heroines end under the cherry tree, reaching a hand out to him and holding her hair in the wind; even ones at the festival with a sparkler.</summary>
    public static void Ending(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        if (n % 2 == 1)
        {
            MomentPlaces.CherryTree(c);
            MomentPlaces.Petals(c, Dice.For("petals far" + n), 40, 9, 3);
            var her = new Portrait(look, look.Uniform,
                new Arm(new(10, 120), new(70, 60), HandShape.Open, Turn: -24, Thumb: -1),
                new Arm(new(60, 40), new(-16, -120), HandShape.Back, Turn: 28),
                Expression.ForHeroine(n, n == 2 ? 4 : 3))
            { Tilt = 8, Lean = -3, Near = (1.45f, 1) };
            On(c, () => her.Draw(c, new SKPoint(360, 430), 1.75f), From(0, 0, 500, 500, 0xFFF8F0, 0.3f), From(720, 200, 400, 400, 0xFFB8D0, 0.3f));
            MomentPlaces.Petals(c, Dice.For("petals near" + n), 14, 18, 0);
            Glow(c, 120, 80, 500, 0xFFFFF0, 0.35f);
            Vignette(c, 0xC87898, 0.25f);
            return;
        }
        MomentPlaces.FestivalNight(c);
        var lit = new Portrait(look, look.Style,
            new Arm(new(-30, 130), new(60, 70), HandShape.Back, Turn: -40),
            new Arm(new(20, 130), new(-40, 60), HandShape.Fist, Turn: 66),
            Smiling(n))
        { Tilt = -7, InRight = HeldThings.Sparkler };
        On(c, () => lit.Draw(c, new SKPoint(360, 440), 1.75f), From(0, 1280, 0, 600, 0xFFB060, 0.35f), From(0, 0, 400, 300, 0xFF8AB8, 0.25f), From(720, 0, 400, 300, 0xFFD070, 0.2f));
        Grade(c, 0xFFA060, 0.1f, SKBlendMode.Overlay);
        Vignette(c, 0x0A0A28, 0.5f);
    }

    private static readonly (string Place, float X, float Y)[] SelfiePlaces =
        [("bg_street_day", 360, 500), ("bg_library", 360, 420), ("bg_sports_field", 360, 560), ("bg_council_room", 360, 460), ("bg_hotel_lobby", 360, 380)];

    /// <summary>A self photo from her own outstretched arm: her face large, tilted, a peace sign by her cheek.</summary>
    public static void Selfie(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        var (place, x, y) = SelfiePlaces[n - 1];
        MomentPlaces.Behind(c, place, x, y, 1.8f);
        var her = new Portrait(look, look.Style,
            new Arm(new(-16, 54), new(24, -88), HandShape.Peace, Turn: 8, Thumb: 1),
            new Arm(new(70, 150), new(120, 300), HandShape.Hidden),
            Smiling(n))
        { Tilt = -10, Lean = 4, Cap = n == 1, Near = (1, 1.5f) };
        On(c, () => her.Draw(c, new SKPoint(360, 470), 2.1f), From(0, 0, 720, 1280, 0xFFFFFF, 0.15f));
        Glow(c, 360, 470, 600, 0xFFFFFF, 0.12f);
        Vignette(c, 0x000000, 0.2f);
    }

    /// <summary>At the beach in her swimsuit: one hand waving high, the other on her hip, the sun glaring off the sea.</summary>
    public static void Bikini(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        MomentPlaces.Beach(c);
        var her = new Portrait(look, look.Swimsuit,
            new Arm(new(-66, 62), new(-72, -112), HandShape.Open, Turn: 8, Thumb: 1),
            new Arm(new(58, 118), new(-14, 208), HandShape.Back, Turn: -14),
            Smiling(n))
        { Tilt = 6, Weight = 1, Cut = 2000 };
        On(c, () => her.Draw(c, new SKPoint(360, 420), 1.5f), From(720, 0, 300, 600, 0xFFF6D0, 0.3f), From(0, 1280, 0, 800, 0x3A8AC0, 0.15f));
        Grade(c, 0xFFE8B0, 0.1f, SKBlendMode.Overlay);
        Vignette(c, 0x2A6AA0, 0.2f);
    }
}
