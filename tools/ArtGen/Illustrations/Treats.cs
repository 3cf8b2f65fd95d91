/*
 * Draws small food and drink props at a hand's grip point, each built up from back to front.
 * Kernel and Spoon have the signature of Held and take the fingers' angle, whereas Plate and Cup
 * ignore direction and stay level, so a caller such as Moments wraps Cup in a lambda. Portrait
 * paints a held thing after HandBehind and before Hand, so the front of the hand lies over it.
 */
using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Illustrations;

/// <summary>Food and drink in her hand, drawn round the palm in figure coordinates.</summary>
internal static class Treats
{
    /// <summary>One popped kernel between the fingertips.</summary>
    public static void Kernel(SKCanvas c, SKPoint grip, float angle)
    {
        // The angle only decides where the kernel goes; its outline, about 23 wide and 24 high, is
        // not turned.
        var p = HeldThings.Ahead(grip, angle, 40);
        using var corn = Closed(P(p.X - 11, p.Y + 2), P(p.X - 8, p.Y - 10), P(p.X + 2, p.Y - 13), P(p.X + 12, p.Y - 5), P(p.X + 10, p.Y + 8), P(p.X - 2, p.Y + 11));
        Anatomy.Paint(c, corn, Ink.Rgb(0xFFF4CC), Ink.Rgb(0xF2D889), Ink.Rgb(0xB89440), 1.8f);
    }

    /// <summary>A small spoon held out with the strawberry tip of the cake in its bowl, the bowl towards the viewer.</summary>
    public static void Spoon(SKCanvas c, SKPoint grip, float angle)
    {
        c.Save();
        c.Translate(grip);
        // The spoon is drawn pointing up, along negative y, and the added 90 turns that towards
        // the fingers. With an angle of 90, fingers down, it turns by 180 and the bowl points
        // down.
        c.RotateDegrees(angle + 90);
        // Pointed at the viewer, the spoon shows short.
        c.Scale(0.6f);
        // The scale above shrinks all that follows, distances included: the bowl's far edge at
        // -142 ends up about 85 from the grip.
        var silver = Ink.Rgb(0xE4E6EE);
        using (var handle = Closed(0.4f, P(-6, 70), P(-7, -10), P(-8, -70), P(8, -70), P(7, -10), P(6, 70)))
            Anatomy.Paint(c, handle, silver, Ink.Rgb(0xB8BCC8), Ink.Rgb(0x6A6E80), 2f);
        // The bowl follows the handle and covers its end at -70.
        using (var bowl = Closed(P(-30, -96), P(-24, -132), P(0, -142), P(24, -132), P(30, -96), P(0, -68)))
            Anatomy.Paint(c, bowl, silver, Ink.Rgb(0xB8BCC8), Ink.Rgb(0x6A6E80), 2.4f);
        // The bite in the bowl: sponge, a cream line and the big strawberry on top.
        using (var sponge = Closed(0.5f, P(-26, -98), P(24, -102), P(28, -130), P(-24, -134)))
            Anatomy.Paint(c, sponge, Ink.Rgb(0xFFE8B8), Ink.Rgb(0xF2CC8A), Ink.Rgb(0xB88A50), 2.2f);
        using (var cream = Ink.Stroke(Ink.Rgb(0xFFFBF5), 8)) c.DrawLine(-24, -114, 26, -117, cream);
        // The icing lies across the sponge's far edge, at -130 to -134, and hides it; the berry
        // then stands in the icing.
        using (var top = Closed(P(-30, -132), P(0, -146), P(30, -130), P(0, -124)))
            Anatomy.Paint(c, top, Ink.Rgb(0xFFFBF5), Ink.Rgb(0xF4E4E8), Ink.Rgb(0xC8A0A8), 2f);
        using (var berry = Closed(P(-18, -140), P(0, -182), P(20, -142), P(0, -132)))
            Anatomy.Paint(c, berry, Ink.Rgb(0xF0384E), 2f);
        using (var leaf = Closed(P(-10, -140), P(0, -150), P(10, -140), P(0, -136)))
            Anatomy.Paint(c, leaf, Ink.Rgb(0x5AB05A), 1.6f, 0.3f);
        using var seeds = Ink.Fill(Ink.Rgb(0xFFE080));
        // The seeds come last and keep within the berry's outline, which runs from -132 to -182.
        foreach (var (x, y) in new[] { (-6f, -158f), (6f, -164f), (0f, -152f), (-2f, -170f) }) c.DrawCircle(x, y, 1.8f, seeds);
        c.Restore();
    }

    /// <summary>A small plate with a slice of strawberry shortcake, held flat on the palm.</summary>
    public static void Plate(SKCanvas c, SKPoint grip)
    {
        // All parts are placed from this shifted centre, 10 right of the palm and 2 above it.
        var (x, y) = (grip.X + 10, grip.Y - 2);
        // Radii of 86 and 22 show the round plate almost edge on, and the well repeats that
        // flattening with 60 and 14.
        using (var plate = Ink.Fill(SKColors.White)) c.DrawOval(x, y, 86, 22, plate);
        using (var rim = Ink.Stroke(Ink.Rgb(0xD8C8D4), 2.4f)) c.DrawOval(x, y, 86, 22, rim);
        using (var well = Ink.Stroke(Ink.Rgb(0xF0E4EA), 2f)) c.DrawOval(x, y, 60, 14, well);
        using (var side = Closed(0.3f, P(x - 50, y - 12), P(x + 44, y - 26), P(x + 44, y + 8), P(x - 50, y + 10)))
            Anatomy.Paint(c, side, Ink.Rgb(0xFFE8B8), Ink.Rgb(0xF2CC8A), Ink.Rgb(0xB88A50), 2.2f);
        using (var cream = Ink.Stroke(Ink.Rgb(0xFFFBF5), 8)) c.DrawLine(x - 48, y - 2, x + 42, y - 10, cream);
        // The top's front edge falls 2 to 4 below the upper edge of the side, which closes the
        // seam between the two.
        using (var top = Closed(0.5f, P(x - 54, y - 14), P(x - 6, y - 44), P(x + 48, y - 30), P(x + 44, y - 24), P(x - 50, y - 8)))
            Anatomy.Paint(c, top, Ink.Rgb(0xFFFBF5), Ink.Rgb(0xF4E4E8), Ink.Rgb(0xC8A0A8), 2f);
        // Offsets are from the plate's centre and set the widest part of each berry, whose tip
        // rises 26 above it; they follow the slope of the cake's top.
        foreach (var (dx, dy) in new[] { (-26f, -26f), (4f, -36f), (30f, -32f) })
        {
            using var berry = Closed(P(x + dx - 12, y + dy), P(x + dx, y + dy - 26), P(x + dx + 12, y + dy), P(x + dx, y + dy + 6));
            Anatomy.Paint(c, berry, Ink.Rgb(0xF0384E), 2f);
        }
    }

    /// <summary>A cup held in the hand: a strawberry drink with a straw, or cocoa with steam rising.</summary>
    public static void Cup(SKCanvas c, SKPoint grip, bool cocoa)
    {
        // The cup's body reaches 60 above this point and 54 below, so the hand closes round its
        // middle.
        var (x, y) = (grip.X - 6, grip.Y - 10);
        if (!cocoa)
        {
            using var straw = Ink.Stroke(Ink.Rgb(0xF48FB8), 7);
            // The straw is drawn before the lid, which covers its foot between y - 70 and y - 54,
            // so it seems to come out through the lid.
            c.DrawLine(x + 6, y - 60, x + 22, y - 108, straw);
        }
        using var cup = Closed(0.3f, P(x - 38, y - 60), P(x + 38, y - 60), P(x + 30, y + 54), P(x - 30, y + 54));
        Anatomy.Paint(c, cup, cocoa ? Ink.Rgb(0xFFF8F0) : Ink.Rgb(0xFFD8E4));
        // The lid overhangs the rim by 4 on each side and overlaps it by 6, hiding the cup's top
        // edge.
        using (var lid = Ink.Fill(cocoa ? Ink.Rgb(0x8A5A3A) : Ink.Rgb(0xFFFFFF))) c.DrawRoundRect(x - 42, y - 70, 84, 16, 6, 6, lid);
        if (cocoa)
        {
            // The sleeve narrows from 36 to 33 either side to follow the cup, whose half width
            // there goes from about 35 to 33.
            using var sleeve = Closed(0.3f, P(x - 36, y - 20), P(x + 36, y - 20), P(x + 33, y + 16), P(x - 33, y + 16));
            Anatomy.Paint(c, sleeve, Ink.Rgb(0xC8905A), 2f, 0.3f);
            using var steam = Ink.Stroke(SKColors.White.WithAlpha(0.6f), 5);
            foreach (var dx in new[] { -14f, 12f })
            {
                using var wisp = new SKPath();
                wisp.MoveTo(x + dx, y - 76);
                // The control points pull 14 left and then 14 right, so each wisp makes an S and
                // ends straight above its start.
                wisp.CubicTo(x + dx - 14, y - 100, x + dx + 14, y - 116, x + dx, y - 140);
                c.DrawPath(wisp, steam);
            }
            // Cocoa ends here, so the strawberry on the front appears only on the other drink.
            return;
        }
        using var berry = Closed(P(x - 14, y - 10), P(x, y - 34), P(x + 14, y - 10), P(x, y + 2));
        Anatomy.Paint(c, berry, Ink.Rgb(0xF0384E), 2f, 0.3f);
    }
}
