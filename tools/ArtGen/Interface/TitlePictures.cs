using ArtGen.Backgrounds;
using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;

namespace ArtGen.Interface;

/// <summary>
/// The intro and title picture (the five heroines under the logo, above the menu) and the share
/// picture (the five in a row between a title panel and a caption band).
/// </summary>
internal static class TitlePictures
{
    private static readonly SKColor Pink = Ink.Rgb(0xF48FB8);

    /// <summary>
    /// Where a heroine stands: her face centre (x, y) in the picture and her scale; her face square follows from it.
    /// <paramref name="Pose"/> replaces the outfit's own pose where that one would reach behind a neighbour.
    /// </summary>
    public readonly record struct Slot(int Heroine, float X, float Y, float Scale, bool Style, Pose? Pose = null)
    {
        private static readonly SKPoint Anchor = new(320, 212);

        public SKRect Face => SKRect.Create(
            X + (Anatomy.FaceOrigin.X - Anchor.X) * Scale, Y + (Anatomy.FaceOrigin.Y - Anchor.Y) * Scale,
            Anatomy.FaceSize * Scale, Anatomy.FaceSize * Scale);

        public void Draw(SKCanvas c)
        {
            var look = HeroineLook.Of(Heroine);
            c.Save();
            c.Translate(X, Y);
            c.Scale(Scale);
            c.Translate(-Anchor.X, -Anchor.Y);
            var figure = Style ? new Figure(look, Pose ?? look.PoseA, look.Style) : new Figure(look, Pose ?? look.PoseB, look.Uniform);
            figure.Composite(c, Expression.ForHeroine(Heroine, Heroine == 2 ? 3 : 2), cap: Style && Heroine == 1);
            c.Restore();
        }
    }

    /// <summary>The title's rows: the back pair raised between the front three's heads so no face hides another; drawn in this order.</summary>
    public static readonly Slot[] Title =
    [
        new(2, 245, 445, 0.7f, false), new(5, 475, 445, 0.7f, false),
        new(3, 128, 650, 0.74f, false, Pose.HandsOnHips), new(4, 592, 650, 0.74f, false), new(1, 360, 660, 0.76f, false),
    ];

    /// <summary>The rows the title keeps clear for faces: below the logo and subtitle, above the menu buttons.</summary>
    public const float TitleFacesTop = 330, TitleFacesBottom = 780;

    /// <summary>The share picture's row, side by side.</summary>
    public static readonly Slot[] Share = [.. Enumerable.Range(1, 5).Select(n => new Slot(n, 112 + (n - 1) * 200, 262, 0.6f, true))];

    public static void DrawTitle(SKCanvas c, string lang)
    {
        Places.Draw(c, "bg_school_gate");
        foreach (var slot in Title) slot.Draw(c);
        Lettering.Centered(c, "Corvalen", 360, 190, 110, SKColors.White, Pink.Darker(0.2f));
        Band(c, SKRect.Create(150, 262, 420, 56), 28);
        Lettering.Centered(c, Titles.Of("subtitle", lang), 360, 290, 40, Pink.Darker(0.35f), default, 400);
    }

    public static void DrawShare(SKCanvas c, string lang)
    {
        using (var ground = Ink.Linear(0, 0, 1024, 512, Ink.Rgb(0xFFE4EC), Ink.Rgb(0xDDF2FF))) c.DrawRect(0, 0, 1024, 512, ground);
        using (var glow = Ink.Glow(512, 300, 520, SKColors.White.WithAlpha(0.7f))) c.DrawRect(0, 0, 1024, 512, glow);
        foreach (var slot in Share) slot.Draw(c);
        Band(c, SKRect.Create(292, 22, 440, 108), 40);
        Lettering.Centered(c, "Corvalen", 512, 76, 80, SKColors.White, Pink.Darker(0.2f), 400);
        // Opaque, so the cut-off bodies under the caption do not show through as ghosts.
        using (var foot = Ink.Vertical(420, 512, Pink.Lighter(0.62f), Pink.Lighter(0.45f))) c.DrawRect(0, 428, 1024, 84, foot);
        using (var rim = Ink.Fill(SKColors.White.WithAlpha(0.9f))) c.DrawRect(0, 428, 1024, 4, rim);
        Lettering.Centered(c, Titles.Of("subtitle", lang), 512, 470, 40, Pink.Darker(0.4f), default, 900);
    }

    /// <summary>A soft white panel with a pink rim, so a caption reads over any picture.</summary>
    private static void Band(SKCanvas c, SKRect r, float radius)
    {
        using (var shadow = Ink.Blurred(Pink.Darker(0.4f).WithAlpha(0.25f), 6)) c.DrawRoundRect(SKRect.Create(r.Left, r.Top + 4, r.Width, r.Height), radius, radius, shadow);
        using (var fill = Ink.Vertical(r.Top, r.Bottom, SKColors.White.WithAlpha(0.92f), Pink.Lighter(0.75f).WithAlpha(0.92f))) c.DrawRoundRect(r, radius, radius, fill);
        using var rim = Ink.Stroke(Pink.Lighter(0.3f), 3);
        c.DrawRoundRect(r, radius, radius, rim);
    }
}
