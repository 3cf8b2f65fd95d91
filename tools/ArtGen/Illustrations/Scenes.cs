using ArtGen.Backgrounds;
using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;

namespace ArtGen.Illustrations;

/// <summary>
/// Full-screen illustrations: a place, the heroine large in front of it and the date's thing in her hand.
/// Her face sits at (360, 390) and her hands at (210, 720) and (510, 720), where the touch spots are.
/// </summary>
internal static class Scenes
{
    private static readonly (string Place, Prop Prop)[] Dates =
        [("bg_cinema", Prop.Popcorn), ("bg_pet_cafe", Prop.Leash), ("bg_stadium", Prop.FoamFinger), ("bg_train", Prop.Camera), ("bg_dessert_cafe", Prop.Cake)];

    public static void Date(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        var (place, prop) = Dates[n - 1];
        Places.Draw(c, place);
        if (n == 1) Scenery.Light(c, 360, 200, 700, 0xC8DCFF, 0.3f);
        if (n == 4) Scenery.Light(c, 600, 400, 500, 0xFF9A50, 0.45f);
        Hero(c, new Figure(look, Pose.Presenting(prop), look.Style), Expression.ForHeroine(n, n == 2 ? 3 : 2), cap: n == 1);
        if (n == 2) Puppy(c, 200, 1060);
        Vignette(c, look.Accent);
    }

    public static void Ending(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        Places.Draw(c, n % 2 == 1 ? "bg_school_gate" : "bg_festival_night");
        if (n % 2 == 1) Scenery.Petals(c, Dice.For("petals" + n), 40);
        Hero(c, new Figure(look, Pose.Presenting(Prop.Bouquet), look.Uniform), Expression.ForHeroine(n, n == 2 ? 4 : 3), cap: false);
        Scenery.Petals(c, Dice.For("front" + n), 24, n % 2 == 1 ? 0xFFC8DAu : 0xFFE8A0u);
        Vignette(c, look.Accent);
    }

    public static void Selfie(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        string[] places = ["bg_street_day", "bg_library", "bg_sports_field", "bg_council_room", "bg_hotel_lobby"];
        Places.Draw(c, places[n - 1]);
        c.Save();
        c.Translate(360, 460);
        c.Scale(1.7f);
        c.Translate(-320, -212);
        new Figure(look, Pose.Selfie, look.Style).Composite(c, Expression.ForHeroine(n, n == 2 ? 3 : 2), cap: n == 1);
        c.Restore();
        Frame(c);
    }

    public static void Bikini(SKCanvas c, int n)
    {
        var look = HeroineLook.Of(n);
        Places.Draw(c, "bg_beach");
        Hero(c, new Figure(look, Pose.Presenting(Prop.None), look.Swimsuit), Expression.ForHeroine(n, n == 2 ? 3 : 2), cap: false);
        Vignette(c, look.Accent);
    }

    private static void Hero(SKCanvas c, Figure figure, Expression expression, bool cap)
    {
        c.Save();
        c.Translate(360, 390);
        c.Scale(1.4f);
        c.Translate(-320, -212);
        figure.Composite(c, expression, cap);
        c.Restore();
    }

    private static void Puppy(SKCanvas c, float x, float y)
    {
        var fur = Ink.Rgb(0xF2D2A0);
        using var body = Spline.Closed(Spline.P(x - 90, y + 60), Spline.P(x - 80, y - 20), Spline.P(x + 60, y - 30), Spline.P(x + 90, y + 60));
        Anatomy.CelShaded(c, body, fur.Lighter(0.2f), fur);
        using var head = Spline.Closed(Spline.P(x - 40, y - 40), Spline.P(x - 50, y - 110), Spline.P(x + 10, y - 140), Spline.P(x + 60, y - 110), Spline.P(x + 50, y - 40));
        Anatomy.CelShaded(c, head, fur.Lighter(0.25f), fur);
        using var ear = Ink.Fill(fur.Darker(0.3f));
        c.DrawOval(x - 44, y - 110, 16, 30, ear);
        c.DrawOval(x + 56, y - 110, 16, 30, ear);
        using var eye = Ink.Fill(Ink.Rgb(0x2A201C));
        c.DrawCircle(x - 10, y - 96, 7, eye);
        c.DrawCircle(x + 28, y - 96, 7, eye);
        c.DrawOval(x + 9, y - 76, 9, 6, eye);
        using var collar = Ink.Stroke(Ink.Rgb(0x7FD1B4), 8);
        c.DrawLine(x - 36, y - 40, x + 46, y - 40, collar);
    }

    private static void Vignette(SKCanvas c, SKColor tint)
    {
        using var v = Ink.Radial(360, 640, 900, tint.WithAlpha(0f), tint.WithAlpha(0f), tint.WithAlpha(0.35f));
        c.DrawRect(0, 0, Scenery.W, Scenery.H, v);
    }

    private static void Frame(SKCanvas c)
    {
        using var white = Ink.Stroke(SKColors.White, 28);
        c.DrawRect(0, 0, Scenery.W, Scenery.H, white);
        using var sticker = Ink.Fill(Ink.Rgb(0xFFE070));
        foreach (var (x, y) in new[] { (80f, 1160f), (640f, 120f) }) c.DrawCircle(x, y, 20, sticker);
    }
}
