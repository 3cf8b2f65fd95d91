using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Illustrations.Light;

namespace ArtGen.Illustrations;

/// <summary>
/// The five date illustrations, each the moment of that date seen close. The story's touch spots lie
/// on her face (360, 390), her free hand (210, 690) and what she holds (510, 700), so every pose keeps
/// those three there.
/// </summary>
internal static class Dates
{
    private static readonly SKPoint Head = new(360, 390);
    private const float Close = 1.7f;

    public static void Draw(SKCanvas c, int n)
    {
        switch (n)
        {
            case 1: Cinema(c); break;
            case 2: DogPark(c); break;
            case 3: Stadium(c); break;
            case 4: Train(c); break;
            default: Cafe(c); break;
        }
    }

    /// <summary>Nari in her seat with the popcorn, holding a kernel out to him in the screen's blue light.</summary>
    private static void Cinema(SKCanvas c)
    {
        var look = HeroineLook.Of(1);
        DatePlaces.Cinema(c);
        var her = new Portrait(look, look.Style,
            new Arm(new(-26, 128), new(22, 3), HandShape.Pinch, Turn: -11),
            new Arm(new(40, 130), new(17, 34), HandShape.Holding, Turn: -86),
            Expression.ForHeroine(1, 2))
        {
            Tilt = 5, Lean = 2, Cap = true,
            InLeft = Treats.Kernel,
            InRight = (k, grip, _) => Props.Draw(k, Prop.Popcorn, new SKPoint(grip.X - 34, grip.Y + 10), look.Accent),
        };
        On(c, () => her.Draw(c, Head, Close),
            Around(360, 420, 520, 0xD8E8FF, 0.3f), From(0, 1280, 0, 700, 0x0E1030, 0.55f), From(720, 200, 480, 300, 0x8AA8FF, 0.3f));
        Glow(c, 360, 380, 420, 0xA8C4FF, 0.18f);
        Vignette(c, 0x06040E, 0.7f);
    }

    /// <summary>Sobin kneeling on the lawn in the evening sun, the puppy lifted in her arms and its leash in her hand.</summary>
    private static void DogPark(SKCanvas c)
    {
        var look = HeroineLook.Of(2);
        DatePlaces.DogPark(c);
        SKPoint hand = default, collar = default;
        var her = new Portrait(look, look.Style,
            new Arm(new(-20, 150), new(124, 212), HandShape.Back, Turn: -20),
            new Arm(new(30, 140), new(-11, 51), HandShape.Fist, Turn: 4),
            Expression.ForHeroine(2, 4))
        {
            Tilt = -8, Lean = -3, Cut = Levels.Hip,
            Lap = Laps.Kneeling(look.Style.Second),
            Hugged = k => collar = Puppy.Draw(k, 282, 640, 0.78f, look.Accent),
            InRight = (k, grip, _) =>
            {
                HeldThings.LeashLoop(k, grip, look.Accent.Darker(0.25f));
                hand = k.TotalMatrix.MapPoint(grip);
            },
        };
        On(c, () => her.Draw(c, new SKPoint(360, 372), 1.45f),
            From(720, 0, 360, 420, 0xFFD890, 0.4f), From(0, 1280, 0, 700, 0x6A4A3A, 0.3f));
        Puppy.Leash(c, hand, collar, look.Accent.Darker(0.25f));
        Glow(c, 560, 230, 460, 0xFFE0A0, 0.45f);
        Grade(c, 0xFFB060, 0.12f, SKBlendMode.Overlay);
        Vignette(c, 0x5A3A20, 0.3f);
    }

    /// <summary>Haneul on her feet in the stands, the foam finger up and a fist pumping, under the floodlights.</summary>
    private static void Stadium(SKCanvas c)
    {
        var look = HeroineLook.Of(3);
        DatePlaces.Stadium(c);
        var her = new Portrait(look, look.Style,
            new Arm(new(-20, 120), new(46, 0), HandShape.Fist, Turn: -39),
            new Arm(new(80, 70), new(5, -57), HandShape.Hidden, Turn: 26),
            Expression.ForHeroine(3, 3))
        {
            Tilt = -4, Lean = -2,
            InRight = (k, grip, angle) => HeldThings.FoamFinger(k, grip, angle, look.Accent),
        };
        On(c, () => her.Draw(c, Head, Close), From(0, 0, 0, 600, 0xFFFFFF, 0.25f), From(0, 1280, 0, 800, 0x1A2A5A, 0.35f));
        DatePlaces.StadiumRow(c);
        Glow(c, 360, 300, 500, 0xFFFFFF, 0.12f);
        Vignette(c, 0x0A1030, 0.5f);
    }

    /// <summary>Ilha seated at the train's window with the sun going down behind her, showing the photo she just took.</summary>
    private static void Train(SKCanvas c)
    {
        var look = HeroineLook.Of(4);
        DatePlaces.SunsetTrain(c);
        var her = new Portrait(look, look.Style,
            new Arm(new(-10, 135), new(40, 30), HandShape.Back, Turn: 34),
            new Arm(new(50, 130), new(37, -10), HandShape.Holding, Turn: -85),
            Expression.ForHeroine(4, 2))
        {
            Tilt = 6, Lean = -3,
            InRight = (k, grip, _) => HeldThings.CameraBack(k, grip, look.Accent),
        };
        On(c, () => her.Draw(c, Head, Close),
            From(0, 300, 380, 360, 0xFFA060, 0.45f), From(720, 900, 300, 600, 0x5A3A7A, 0.3f));
        Glow(c, 160, 600, 360, 0xFFC080, 0.3f);
        Grade(c, 0xFFB070, 0.14f, SKBlendMode.Overlay);
        Vignette(c, 0x3A1E3A, 0.45f);
    }

    /// <summary>Mirae leaning over the café table, plate in one hand, offering him a spoonful of cake.</summary>
    private static void Cafe(SKCanvas c)
    {
        var look = HeroineLook.Of(5);
        DatePlaces.Cafe(c);
        var her = new Portrait(look, look.Style,
            new Arm(new(-40, 120), new(-8, -14), HandShape.Holding, Turn: 66),
            new Arm(new(50, 110), new(-35, 8), HandShape.Holding, Turn: 80),
            Expression.ForHeroine(5, 2))
        {
            Tilt = -6, Lean = 3, Near = (1, 1.35f),
            InLeft = (k, grip, _) => Treats.Plate(k, grip),
            InRight = Treats.Spoon,
        };
        On(c, () => her.Draw(c, Head, Close), Around(300, 300, 600, 0xFFE8C8, 0.22f), From(0, 1280, 0, 900, 0xC86A8A, 0.2f));
        DatePlaces.CafeTable(c);
        Grade(c, 0xFFC8A0, 0.12f, SKBlendMode.Overlay);
        Vignette(c, 0x8A3A5A, 0.25f);
    }
}
