/*
 * Draws one perspective shopping street for day and for night. Day and Night build stages that
 * differ only in the daylight value, and Draw takes its colours and extras from that stage.
 * Painting runs from far to near, because later strokes simply cover earlier ones: backdrop, road,
 * shops, then poles.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The sea city's shopping street running down to the harbour: shops both sides, signs, poles and wires; lit signs at night.</summary>
internal static class Street
{
    public static void Day(SKCanvas c, Dice d) => Draw(new Stage(c, d, Daylight.Day, View.Standard(370, 680, 500, 1.5f), 160));

    public static void Night(SKCanvas c, Dice d) => Draw(new Stage(c, d, Daylight.Night, View.Standard(370, 680, 500, 1.5f), 160));

    private static void Draw(Stage s)
    {
        var night = s.Light.Dark;
        Outdoors.Backdrop(s, night ? 60 : 5, 0xB8B4B0, 0xA8A4A4, () =>
        {
            Outdoors.Sea(s, s.View.Horizon + 12, 0x6AA8D0, 0x5A98C8);
            Outdoors.Ridge(s, 1, 24, 3000, 0x8AA0C0, 14);
        });
        using (var road = s.Path(V(-1.4f, 0.002f, 1), V(1.4f, 0.002f, 1), V(1.4f, 0.002f, 200), V(-1.4f, 0.002f, 200)))
        using (var bricks = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0xC8B8A8, 60), s.Tone(0xC4B0A0, 3)))
            s.Canvas.DrawPath(road, bricks);
        Structures.Paving(s, -4, 4, 1, 60, 0.6f, 0x8A8690);
        foreach (var x in new[] { -1.4f, 1.4f }) s.Line(s.Tone(0x9A9098, 8).WithAlpha(0.6f), 2, V(x, 0.003f, 1), V(x, 0.003f, 200));
        uint[] walls = [0xF2D4C0, 0xD8E8E0, 0xF4E8C8, 0xE0D8EC, 0xF2D8E0, 0xE4E0D4];
        uint[] accents = [0xE86A5A, 0x4A9AD8, 0xE8A040, 0x7AB878, 0xD86A9A, 0x8A7AC8];
        // Counts down so the nearest pair, at z 1.5, is painted last over the farther ones. Shops
        // are 5.2 deep on a 5.5 pitch, which leaves gaps of 0.3.
        for (var i = 7; i >= 0; i--)
        {
            var z = 1.5f + i * 5.5f;
            StreetProps.Shop(s, -4, -1, z, z + 5.2f, walls[i % 6], accents[i % 6], (uint)(i + 1));
            StreetProps.Shop(s, 4, 1, z, z + 5.2f, walls[(i + 3) % 6], accents[(i + 2) % 6], (uint)(i + 11));
            if (i % 2 == 0) StreetProps.HangingSign(s, -4, -1, z + 2.6f, 3.6f, accents[(i + 1) % 6]);
            else StreetProps.HangingSign(s, 4, 1, z + 2.6f, 3.6f, accents[(i + 4) % 6]);
        }
        for (var i = 5; i >= 0; i--)
        {
            var z = 4 + i * 9f;
            // The second point is where the next pole away stands, z + 9, matching the loop's
            // spacing.
            StreetProps.UtilityPole(s, -3.5f, z, -3.5f, z + 9);
            if (night) StreetProps.Lamp(s, 3.4f, z + 4, 4.2f);
        }
    }
}
