/*
 * Checks the geometry between the window and a 720 by 1280 design area whose origin is the centre
 * and whose y points up. Fit picks scale and bars, the viewport converts points and rectangles,
 * the clip stack intersects design rectangles, and the default window size comes from the
 * monitor's height.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DesignViewportTests
{
    /// <summary>
    /// The smaller of w/720 and h/1280 is the scale, and the space left is split evenly. For 360 by
    /// 1000 that is 0.5, a picture 640 high and bars of (1000 - 640) / 2 = 180.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1, 0, 0)]
    [InlineData(1000, 1280, 1, 140, 0)]       // wide window: bars left and right
    [InlineData(360, 1000, 0.5f, 0, 180)]     // tall window: bars top and bottom
    [InlineData(0, 0, 0, 0, 0)]               // minimised
    public void The_design_area_fits_whole_and_centred(float w, float h, float scale, float offsetX, float offsetY) =>
        Assert.Equal(new DesignViewport(scale, offsetX, offsetY), DesignViewport.Fit(w, h));

    [Fact]
    public void Screen_and_design_points_map_both_ways_with_y_up_from_the_centre()
    {
        var viewport = DesignViewport.Fit(1000, 1280);

        Assert.Equal(new Vector2(500, 640), viewport.ToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(140, 0), viewport.ToScreen(new Vector2(-360, 640)));
        Assert.Equal(new Vector2(-360, 640), viewport.ToDesign(new Vector2(140, 0)));
        Assert.Equal(new Vector2(100, -200), viewport.ToDesign(viewport.ToScreen(new Vector2(100, -200))));
        // A minimised window has scale 0, so the conversion gives the centre rather than dividing
        // by it.
        Assert.Equal(Vector2.Zero, DesignViewport.Fit(0, 0).ToDesign(new Vector2(5, 5)));
    }

    /// <summary>
    /// The rectangle starts at its lower left corner. At scale 0.5 the centre is pixel (180, 320),
    /// so its top lies at 320 - 480 * 0.5 = 80.
    /// </summary>
    [Fact]
    public void A_design_rectangle_becomes_a_top_down_pixel_rectangle() =>
        Assert.Equal((180, 80, 360, 240), DesignViewport.Fit(360, 640).ToScreenPixels(new DesignRect(0, 0, 720, 480)));

    [Fact]
    public void Nested_clips_intersect_and_pop_back_to_the_outer_one()
    {
        var clips = new ClipStack();
        clips.Push(new DesignRect(0, 0, 100, 100));
        Assert.Equal(new DesignRect(50, 0, 50, 100), clips.Push(new DesignRect(50, -50, 200, 300)));
        // A clip apart from the outer ones leaves an area of width 0, not a missing clip, which
        // would mean drawing everywhere.
        Assert.True(clips.Push(new DesignRect(500, 500, 10, 10)) is { Width: 0 } && clips.IsEmpty);
        clips.Pop();
        Assert.Equal(new DesignRect(0, 0, 100, 100), clips.Pop());
        // Null stands for no clip, and popping an empty stack gives it again.
        Assert.Null(clips.Pop());
        Assert.Null(clips.Pop());
    }

    /// <summary>
    /// Nine tenths of the monitor's height at 9:16: 1080 gives 972, and 972 * 9 / 16 = 546.75
    /// rounds to 547. An unknown height of 0 falls back to the design size.
    /// </summary>
    [Theory]
    [InlineData(1080, 547, 972)]
    [InlineData(1440, 729, 1296)]
    [InlineData(0, 720, 1280)]
    public void The_default_window_is_portrait_and_fits_the_monitor(int monitorHeight, int width, int height) =>
        Assert.Equal((width, height), WindowSizing.DefaultSize(monitorHeight));
}
