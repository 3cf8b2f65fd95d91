using OrvoSDK;

namespace Gif.Tests.Decoder;

/// <summary>Rows painted one pixel at a time and, where the processor allows, many at a time give the same canvas.</summary>
public class RowPainterTests
{
    private const int Guard = 70;

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Every_row_width_paints_its_colours_and_keeps_the_canvas_under_colour_0(bool allowVectors, bool transparent)
    {
        var random = new Random(allowVectors ? 1 : 2);
        var table = Enumerable.Range(0, 256).Select(i => 0xFF000000u | (uint)random.Next(1 << 24)).ToArray();
        // Colour 0 where the frame is transparent and past the end of a short table.
        if (transparent) table[7] = table[200] = table[255] = 0;
        var painter = new GifRowPainter(allowVectors);
        painter.Use(table);

        for (var width = 0; width <= 200; width++)
        {
            var indices = new byte[width];
            random.NextBytes(indices);
            if (width > 3) indices[^1] = indices[0] = transparent ? (byte)255 : (byte)254;
            var canvas = Enumerable.Range(0, width + Guard).Select(_ => (uint)random.Next()).ToArray();
            var expected = canvas.Select((old, i) => i < width && table[indices[i]] != 0 ? table[indices[i]] : old).ToArray();

            painter.Paint(ref indices.AsSpan().GetPinnableReference(), ref canvas[0], width);

            Assert.True(expected.SequenceEqual(canvas), $"row of {width} pixels differs");
        }
    }
}
