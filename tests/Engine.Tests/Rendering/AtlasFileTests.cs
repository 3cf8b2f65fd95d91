/*
 * Checks that sprite tables stored as JSON beside a PNG load into atlases, and that faulty tables
 * or missing pictures are refused. The file tests write real pictures and tables into a uniquely
 * named temporary folder and delete it in a finally block. Faulty tables go straight to Read with
 * a blank texture, so they need no files.
 */
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class AtlasFileTests
{
    [Fact]
    public void Written_tables_load_back_into_sprite_frames()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"atlas-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "ui.png"), TestAssets.Png(100, 50, 1, 2, 3));
            File.WriteAllText(Path.Combine(folder, "ui.json"), AtlasFile.ToJson([
                new AtlasRect("btn_ok", 0, 0, 40, 20, 5, 4, 5, 4),
                new AtlasRect("icon_heart", 50, 10, 50, 40),
            ]));

            var atlas = AtlasFile.Load(Path.Combine(folder, "ui.png"), Path.Combine(folder, "ui.json"));

            Assert.Equal("ui", atlas.Name);
            Assert.True(atlas.TryGet("btn_ok", out var button));
            // The button counts as sliced because its table entry has borders.
            Assert.Equal((40, 20, true), (button.Width, button.Height, button.IsSliced));
            Assert.True(atlas.TryGet("icon_heart", out var heart));
            // Edges are divided by the 100 by 50 picture: x from 50/100 = 0.5 to 100/100 = 1, y
            // from 10/50 = 0.2 to 50/50 = 1.
            Assert.Equal(new UvRect(0.5f, 0.2f, 1f, 1f), heart.Uv);
            Assert.Same(button.Texture, heart.Texture);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The outside case ends at 90 + 20 = 110 on a picture 100 wide. The borders case needs 3 + 3 =
    /// 6 pixels in a sprite 4 wide.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{}", "no \"sprites\"")]
    [InlineData("""{"sprites":[{"name":"a","x":90,"y":0,"width":20,"height":5}]}""", "outside")]
    [InlineData("""{"sprites":[{"name":"a","x":0,"y":0,"width":2,"height":2},{"name":"a","x":0,"y":0,"width":2,"height":2}]}""", "twice")]
    [InlineData("""{"sprites":[{"name":"a","x":0,"y":0,"width":4,"height":4,"borderLeft":3,"borderRight":3}]}""", "borders")]
    [InlineData("""{"sprites":[{"x":0,"y":0,"width":4,"height":4}]}""", "without a name")]
    public void Bad_tables_are_refused_with_the_reason(string json, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => AtlasFile.Read("ui", new Texture(100, 50), json));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_folder_of_atlases_loads_in_name_order_and_a_missing_picture_is_an_error()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"atlas-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            // Written in reverse, so the expected order cannot come from the order of creation.
            foreach (var (page, sprite) in new[] { ("ui_1", "icon_lock"), ("ui_0", "btn_ok") })
            {
                File.WriteAllBytes(Path.Combine(folder, page + ".png"), TestAssets.Png(8, 8, 0, 0, 0));
                File.WriteAllText(Path.Combine(folder, page + ".json"), AtlasFile.ToJson([new AtlasRect(sprite, 0, 0, 8, 8)]));
            }

            Assert.Equal(["ui_0", "ui_1"], AtlasFile.LoadFolder(folder).Select(a => a.Name));
            File.Delete(Path.Combine(folder, "ui_1.png"));
            // The table of ui_1 is still there, so a table without its picture fails the whole
            // folder instead of being skipped. ThrowsAny also accepts types derived from
            // IOException.
            Assert.ThrowsAny<IOException>(() => AtlasFile.LoadFolder(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
