/*
 * Checks when an atlas page holds its decoded pixels and what happens when its picture is damaged.
 * Loading a folder takes the size but leaves the pixels until they are first asked for; dropped
 * pixels are read from the file again. Textures made in memory have no file to return to and so
 * keep theirs. The tests swap or cut the PNG between these steps to show which read happens when.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class PagePixelsTests
{
    private static Texture Page(Atlas atlas) => atlas.Textures.Single();

    [Fact]
    public void A_page_is_decoded_on_first_use_only_and_read_again_after_its_pixels_are_dropped()
    {
        using var folder = new AtlasFolder();
        folder.Write("ui_0", 200);

        var page = Page(AtlasFile.LoadFolder(folder.Path).Single());
        Assert.False(page.HasPixels);
        Assert.Equal((8, 8, true), (page.Width, page.Height, page.CanReread));

        // Four bytes make one pixel in RGBA order, and the value given to the folder helper
        // appears as its red.
        Assert.Equal([200, 0, 0, 255], page.Pixels[..4]);
        Assert.True(page.HasPixels);

        // Dropped pixels come back from the file as it is now.
        File.WriteAllBytes(folder.Png("ui_0"), TestAssets.Png(8, 8, 10, 20, 30));
        page.DropPixels();
        Assert.False(page.HasPixels);
        page.Prefetch();
        Assert.Equal([10, 20, 30, 255], page.Pixels[..4]);
    }

    [Fact]
    public void Pictures_made_in_memory_keep_their_pixels()
    {
        var texture = Texture.Solid(2, 2, 1, 2, 3);
        // Release is counted but must not discard the pixels, because nothing could bring them
        // back.
        texture.Release();
        Assert.True(texture.HasPixels);
        Assert.False(texture.CanReread);
        Assert.Equal(1, texture.Releases);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("wrong size")]
    public void A_page_whose_picture_is_damaged_past_its_header_is_logged_once_and_stays_blank(string damage)
    {
        using var folder = new AtlasFolder();
        folder.Write("ui_0", 200);
        var page = Page(AtlasFile.LoadFolder(folder.Path).Single());
        var png = File.ReadAllBytes(folder.Png("ui_0"));
        // A PNG's signature and header chunk take 33 bytes, so a cut at 40 spares the header but
        // loses the picture. The other case is a valid PNG of 4 by 4 where the page expects 8 by
        // 8.
        File.WriteAllBytes(folder.Png("ui_0"), damage == "truncated" ? png[..40] : TestAssets.Png(4, 4, 1, 1, 1));

        using var log = new LogCapture();
        Assert.False(page.TryGetPixels(out _));
        // The second attempt fails too but must not log again, which the single error below
        // proves.
        Assert.False(page.TryGetPixels(out _));
        // A blank page is all zero bytes at the size first read, 8 by 8 with 4 bytes a pixel.
        Assert.Equal(new byte[8 * 8 * 4], page.Pixels);
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("ui_0", error.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_with_a_missing_or_headless_picture_is_refused(bool missing)
    {
        using var folder = new AtlasFolder();
        folder.Write("ui_0", 200);
        if (missing) File.Delete(folder.Png("ui_0"));
        else File.WriteAllBytes(folder.Png("ui_0"), [1, 2, 3, 4]);

        var e = Record.Exception(() => AtlasFile.LoadFolder(folder.Path));
        Assert.True(e is IOException or InvalidDataException, e?.GetType().Name ?? "nothing was thrown");
    }
}
