using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Illustrations.Light;

namespace ArtGen.Illustrations;

/// <summary>The endings, the self photos and the beach pictures of the album, each a close shot of her in the moment.</summary>
internal static class Moments
{
    private static Expression Smiling(int n) => Expression.ForHeroine(n, n == 2 ? 3 : 2);

    /// <summary>
    /// Each ending as its story has it: Nari leaping to him under the green cherry tree at the gate, her cap
    /// blown away; the others at the festival night as the first fireworks go up.
    /// </summary>
    public static void Ending(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        if (n == 1)
        {
            MomentPlaces.GateTree(c);
            var leaping = new Portrait(look, look.Uniform,
                new Arm(new(-110, 50), new(-230, -10), HandShape.Hidden),
                new Arm(new(110, 50), new(230, -10), HandShape.Hidden),
                Expression.ForHeroine(1, 3))
            { Tilt = 12, Lean = -6, Near = (1.4f, 1.4f) };
            // Seen from his arms: her face close, her arms going round his neck past the picture's edges.
            On(c, () => leaping.Draw(c, new SKPoint(350, 480), 2f), From(0, 0, 500, 500, 0xFFF8E0, 0.3f), From(720, 1280, 400, 800, 0x4A7A4A, 0.2f));
            BlownCap(c, look);
            Glow(c, 120, 80, 500, 0xFFFFF0, 0.35f);
            Vignette(c, 0x4A6A3A, 0.25f);
            return;
        }
        MomentPlaces.FestivalNight(c, Dice.For("fireworks" + n), bySea: n == 4);
        var her = AtTheFestival(look);
        On(c, () => her.Draw(c, new SKPoint(360, 440), 1.75f), From(0, 1280, 0, 600, 0xFFB060, 0.35f), From(0, 0, 400, 300, 0xFF8AB8, 0.25f), From(720, 0, 400, 300, 0xFFD070, 0.2f));
        Grade(c, 0xFFA060, 0.1f, SKBlendMode.Overlay);
        Vignette(c, 0x0A0A28, 0.5f);
    }

    /// <summary>
    /// Sobin with a sparkler, no script in her hands this time; Haneul about to throw him the ball, her catcher;
    /// Ilha with the camera lowered after the last photo, pointing at the sky; Mirae, shy, hands at her chest.
    /// </summary>
    private static Portrait AtTheFestival(HeroineLook look) => look.Number switch
    {
        2 => new Portrait(look, look.Style,
            new Arm(new(-30, 130), new(60, 70), HandShape.Back, Turn: -40),
            new Arm(new(20, 130), new(-40, 60), HandShape.Fist, Turn: 66), Smiling(2)) { Tilt = -7, InRight = HeldThings.Sparkler },
        3 => new Portrait(look, look.Style,
            new Arm(new(10, 120), new(70, 60), HandShape.Open, Turn: -24, Thumb: -1),
            new Arm(new(70, -30), new(20, -150), HandShape.Holding, Thumb: -1), Expression.ForHeroine(3, 3))
        { Tilt = -6, Near = (1.3f, 1), InRight = (k, grip, _) => Props.Draw(k, Prop.Ball, grip, look.Accent) },
        4 => new Portrait(look, look.Style,
            new Arm(new(-10, 140), new(60, 170), HandShape.Holding, Turn: -60, Thumb: -1),
            new Arm(new(70, -20), new(40, -150), HandShape.Open, Turn: -6), Smiling(4))
        { Tilt = 6, InLeft = (k, grip, _) => Props.Draw(k, Prop.Camera, new SKPoint(grip.X + 52, grip.Y + 4), look.Accent) },
        _ => new Portrait(look, look.Style,
            new Arm(new(-6, 140), new(78, 98), HandShape.Back, Turn: -30),
            new Arm(new(4, 144), new(-70, 84), HandShape.Back, Turn: 24), Expression.ForHeroine(5, 4)) { Tilt = 6 },
    };

    /// <summary>Nari's cap, fallen off as she leapt, tumbling away in the wind.</summary>
    private static void BlownCap(SKCanvas c, HeroineLook look)
    {
        c.Save();
        c.Translate(640, 150);
        c.RotateDegrees(55);
        c.Scale(0.7f);
        c.Translate(-320, -120);
        Figure.Cap(c, look.Accent);
        c.Restore();
    }

    /// <summary>
    /// Where each sends her photo from, as her messages say, and what her free hand does: Nari outside the
    /// cinema with the ticket, Sobin with the strawberry drink, Haneul at the field with a peace sign,
    /// Ilha at the night shop with cocoa misting her glasses, Mirae in the pastry kitchen with the peace sign she was taught.
    /// </summary>
    private static (string Place, float X, float Y, HandShape Hand, Held? Holds, Action<SKCanvas>? OnFace) SelfieOf(int n) => n switch
    {
        1 => ("bg_street_night", 360, 520, HandShape.Pinch, HeldThings.Ticket, null),
        2 => ("bg_street_day", 360, 500, HandShape.Holding, (k, grip, _) => Treats.Cup(k, grip, cocoa: false), null),
        3 => ("bg_sports_field", 360, 560, HandShape.Peace, null, null),
        4 => ("bg_convenience_store", 360, 460, HandShape.Holding, (k, grip, _) => Treats.Cup(k, grip, cocoa: true), HeldThings.FoggedGlasses),
        _ => ("bg_pastry_kitchen", 360, 420, HandShape.Peace, null, null),
    };

    /// <summary>A self photo from her own outstretched arm: her face large and tilted, her free hand by her cheek.</summary>
    public static void Selfie(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        var (place, x, y, hand, holds, onFace) = SelfieOf(n);
        MomentPlaces.Behind(c, place, x, y, 1.8f);
        var her = new Portrait(look, look.Style,
            new Arm(new(-16, 54), new(24, -88), hand, Turn: hand switch { HandShape.Peace => 8, HandShape.Pinch => -30, _ => -50 }, Thumb: 1),
            new Arm(new(110, 120), new(220, 230), HandShape.Hidden),
            n == 4 ? Expression.ForHeroine(4, 4) : Smiling(n))
        { Tilt = -10, Lean = 4, Cap = n == 1, Near = (1, 1.5f), InLeft = holds, OnFace = onFace };
        On(c, () => her.Draw(c, new SKPoint(360, 470), 2.1f), From(0, 0, 720, 1280, 0xFFFFFF, 0.15f));
        Glow(c, 360, 470, 600, 0xFFFFFF, 0.12f);
        Vignette(c, 0x000000, 0.2f);
    }

    /// <summary>How each heroine plays at the beach: her arms and what she holds.</summary>
    private static Portrait AtTheBeach(HeroineLook look) => look.Number switch
    {
        1 => new Portrait(look, look.Swimsuit,
            new Arm(new(-16, 54), new(24, -88), HandShape.Peace, Turn: 8, Thumb: 1),
            new Arm(new(58, 118), new(-14, 208), HandShape.Fist, Turn: -40), Smiling(1)) { Tilt = 8, Weight = 1 },
        2 => new Portrait(look, look.Swimsuit,
            new Arm(new(-10, 140), new(70, 80), HandShape.Holding, Turn: -60, Thumb: -1),
            new Arm(new(12, 138), new(-56, 70), HandShape.Back, Turn: 50), Expression.ForHeroine(2, 2))
        { Tilt = -8, InLeft = (k, grip, _) => HeldThings.Shell(k, grip) },
        3 => new Portrait(look, look.Swimsuit,
            new Arm(new(-64, 108), new(22, 206), HandShape.Fist, Turn: 40),
            new Arm(new(70, -10), new(20, -130), HandShape.Open, Turn: -80, Thumb: -1), Expression.ForHeroine(3, 3))
        { Tilt = -5, Weight = -1, InRight = (k, grip, _) => HeldThings.BeachBall(k, grip) },
        4 => new Portrait(look, look.Swimsuit,
            new Arm(new(-60, 40), new(16, -120), HandShape.Back, Turn: -28),
            new Arm(new(10, 142), new(16, 270)), Smiling(4)) { Tilt = 8, Weight = 1 },
        _ => new Portrait(look, look.Swimsuit,
            new Arm(new(-64, 108), new(22, 206), HandShape.Fist, Turn: 40),
            new Arm(new(40, 40), new(-63, -90), HandShape.Open, Turn: -10), Smiling(5)) { Tilt = -6, Weight = -1 },
    };

    /// <summary>At the beach in her swimsuit, the sun glaring off the sea.</summary>
    public static void Bikini(SKCanvas c, int n)
    {
        MomentPlaces.Beach(c);
        var her = AtTheBeach(HeroineLook.Of(n)) with { Cut = 2000 };
        On(c, () => her.Draw(c, new SKPoint(360, 420), 1.5f), From(720, 0, 300, 600, 0xFFF6D0, 0.3f), From(0, 1280, 0, 900, 0xFFD8A8, 0.12f));
        if (n == 5)
            foreach (var (x, y, s) in new[] { (560f, 300f, 1f), (610f, 220f, 0.7f), (540f, 180f, 0.5f) }) Heart(c, x, y, s);
        Grade(c, 0xFFE8B0, 0.1f, SKBlendMode.Overlay);
        Vignette(c, 0x2A6AA0, 0.2f);
    }

    /// <summary>A little heart floating off a blown kiss.</summary>
    private static void Heart(SKCanvas c, float x, float y, float s)
    {
        using var heart = new SKPath();
        heart.MoveTo(x, y + 22 * s);
        heart.CubicTo(x - 40 * s, y - 6 * s, x - 18 * s, y - 34 * s, x, y - 14 * s);
        heart.CubicTo(x + 18 * s, y - 34 * s, x + 40 * s, y - 6 * s, x, y + 22 * s);
        Anatomy.Paint(c, heart, Ink.Rgb(0xFF7AA8), 2.4f, 0.3f);
    }
}
