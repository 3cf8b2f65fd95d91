/*
 * Checks the draw commands that widgets produce: their order, clipping, tint, corners and texture
 * coordinates. The first test goes through a whole frame and reads the host's draw list, while the
 * sprite tests call Fill on a list of their own, so nothing but that sprite's quads is in it.
 * Sprites find their frames by name through the shared Atlases registry. A test that registers an
 * atlas therefore unregisters it in a finally block, or its names would stay visible to later
 * tests.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class DrawTests : HostTest
{
    [Fact]
    public void Widgets_draw_in_depth_order_with_panel_alpha_and_clips()
    {
        var atlas = new Atlas("ui");
        var texture = Texture.Solid(8, 8, 255, 0, 0);
        atlas.Add("dot", SpriteFrame.Whole(texture));
        Atlases.Register(atlas);
        try
        {
            var panelObj = new GameObject("panel");
            var panel = panelObj.AddComponent<Panel>();
            panel.Alpha = 0.5f;
            panel.Clipping = true;
            panel.ClipWidth = panel.ClipHeight = 200;
            var top = new GameObject("top", panelObj).AddComponent<Sprite>();
            top.SpriteName = "dot";
            top.Depth = 2;
            // Created after the sprite but with the lower depth, so the text must come first in
            // the list; creation order would give the reverse.
            var bottom = new GameObject("bottom", panelObj).AddComponent<Label>();
            bottom.Text = "夏恩";
            bottom.Depth = 1;
            // A name no atlas holds must add no command and must not stop the frame; the expected
            // list of four kinds has no room for a quad from it.
            new GameObject("missing").AddComponent<Sprite>().SpriteName = "no_such_sprite";

            Host.Frame();
            var kinds = Host.DrawList.Commands.Select(c => c.Kind).ToArray();
            Assert.Equal([DrawKind.PushClip, DrawKind.Text, DrawKind.Quad, DrawKind.PopClip], kinds);
            // Index 2 is the quad, after the clip push and the text.
            var quad = Host.DrawList.Commands[2];
            Assert.Same(texture, quad.Texture);
            // The sprite's own colour is left as it was, so the 0.5 comes from the panel's alpha.
            Assert.Equal(0.5f, quad.Tint.A);
            // No size or position is set: the sprite is 100 x 100 around the panel's origin, which
            // puts its lower left corner at -50, -50.
            Assert.Equal(new System.Numerics.Vector2(-50, -50), quad.BottomLeft);
        }
        finally
        {
            Atlases.Unregister(atlas);
        }
    }

    [Fact]
    public void Sliced_sprite_keeps_its_corners_and_a_filled_one_shows_a_part()
    {
        var texture = new Texture(30, 30);
        var sliced = new GameObject("frame").AddComponent<Sprite>();
        sliced.SetTexture(texture);
        sliced.Width = 300;
        sliced.Height = 90;
        var list = new DrawList();
        sliced.Type = SpriteType.Simple;
        sliced.Fill(list, Color.White);
        Assert.Single(list.Commands);

        var atlas = new Atlas("ui");
        // The 30 x 30 frame has a border of 10 on every side, which leaves a 10 x 10 middle to
        // stretch.
        atlas.Add("box", new SpriteFrame(texture, UvRect.Full, 30, 30, 10, 10, 10, 10));
        Atlases.Register(atlas);
        try
        {
            list.Clear();
            sliced.SpriteName = "box";
            sliced.Type = SpriteType.Sliced;
            sliced.Fill(list, Color.White);
            // Two cuts across and two down give 3 x 3 = 9 quads.
            Assert.Equal(9, list.Commands.Count);
            var corner = list.Commands[0];
            // The corner stays 10 wide although the sprite is 300 wide, and it shows 10 of the
            // texture's 30 pixels, a third. Scaled with the sprite it would be 100 wide.
            Assert.Equal(10, corner.BottomRight.X - corner.BottomLeft.X, 3);
            Assert.Equal(1f / 3, corner.Uv.Width, 3);

            list.Clear();
            sliced.Type = SpriteType.Filled;
            sliced.FillAmount = 0.25f;
            sliced.Fill(list, Color.White);
            // A quarter of 300 is 75. The texture is cut at the same share, so the picture is
            // cropped and not squeezed.
            Assert.Equal(75, list.Commands[0].BottomRight.X - list.Commands[0].BottomLeft.X, 3);
            Assert.Equal(0.25f, list.Commands[0].Uv.U1, 3);
        }
        finally
        {
            Atlases.Unregister(atlas);
        }
    }

    /// <summary>
    /// A 200 x 100 sprite whose pixels lie in its part from (50, 20), 100 x 60, drawn over 400 x 200:
    /// the part covers x -100..100 and y -60..60; a filled sprite shows what of the part its share covers.
    /// </summary>
    [Theory]
    [InlineData(SpriteType.Simple, FillDirection.Horizontal, false, 1f, -100f, -60f, 100f, 60f, 0f, 0f, 1f, 1f)]
    [InlineData(SpriteType.Filled, FillDirection.Horizontal, false, 0.5f, -100f, -60f, 0f, 60f, 0f, 0f, 0.5f, 1f)]
    [InlineData(SpriteType.Filled, FillDirection.Horizontal, true, 0.5f, 0f, -60f, 100f, 60f, 0.5f, 0f, 1f, 1f)]
    [InlineData(SpriteType.Filled, FillDirection.Vertical, false, 0.25f, -100f, -60f, 100f, -50f, 0f, 11f / 12, 1f, 1f)]
    [InlineData(SpriteType.Filled, FillDirection.Vertical, true, 0.25f, -100f, 50f, 100f, 60f, 0f, 0f, 1f, 1f / 12)]
    public void A_trimmed_sprite_draws_its_part_where_it_lies_in_the_whole_sprite(SpriteType type, FillDirection direction, bool invert,
        float amount, float left, float bottom, float right, float top, float u0, float v0, float u1, float v1)
    {
        var page = new Texture(100, 60);
        var atlas = new Atlas("ui");
        // The page holds just the 100 x 60 part, while the frame reports the full 200 x 100. Drawn
        // at 400 x 200 everything doubles: the margins of 50 and 20 become 100 and 40, which
        // leaves x -100..100 and y -60..60.
        atlas.Add("figure", new SpriteFrame(page, UvRect.Full, 200, 100, Trim: new SpriteTrim(50, 20, 100, 60)));
        Atlases.Register(atlas);
        try
        {
            var sprite = new GameObject("figure").AddComponent<Sprite>();
            sprite.SpriteName = "figure";
            sprite.Width = 400;
            sprite.Height = 200;
            (sprite.Type, sprite.FillDirection, sprite.InvertFill, sprite.FillAmount) = (type, direction, invert, amount);
            var list = new DrawList();
            sprite.Fill(list, Color.White);

            var quad = Assert.Single(list.Commands);
            float[] expected = [left, bottom, right, top, u0, v0, u1, v1];
            float[] actual = [quad.BottomLeft.X, quad.BottomLeft.Y, quad.TopRight.X, quad.TopRight.Y, quad.Uv.U0, quad.Uv.V0, quad.Uv.U1, quad.Uv.V1];
            // The fill share is measured over the whole sprite, not over the part. Vertical at
            // 0.25 covers 50 of 200, y -100..-50; the part begins at -60, so 10 of its 120 units
            // show, and V runs from 11/12 to 1 because V grows downwards.
            Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First, pair.Second, 0.001f));

            // A share of 0.2 covers 80 of 400, x -200..-120, which ends before the part begins at
            // -100. No command at all is expected, not a quad of zero width.
            sprite.FillAmount = 0.2f;
            sprite.Type = SpriteType.Filled;
            sprite.FillDirection = FillDirection.Horizontal;
            sprite.InvertFill = false;
            var empty = new DrawList();
            sprite.Fill(empty, Color.White);
            Assert.Empty(empty.Commands);
        }
        finally
        {
            Atlases.Unregister(atlas);
        }
    }

    [Fact]
    public void A_trimmed_sprite_copied_out_is_whole_again()
    {
        // Three pixels in a row; the frame takes the middle one, and the 9, 9, 9 neighbours would
        // show up in the copy if the cut were off by one.
        var page = new Texture(3, 1, [9, 9, 9, 255, 1, 2, 3, 255, 9, 9, 9, 255]);
        var frame = new SpriteFrame(page, UvRect.FromPixels(page, 1, 0, 1, 1), 2, 2, Trim: new SpriteTrim(1, 1, 1, 1));

        var whole = frame.ToTexture("copy");

        Assert.Equal((2, 2), (whole.Width, whole.Height));
        // The copy has the untrimmed size, 2 x 2. The one kept pixel lands at column 1, row 1, the
        // last four bytes, and the trimmed margin comes back as clear pixels.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 3, 255], whole.Pixels);
    }
}
