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
            var bottom = new GameObject("bottom", panelObj).AddComponent<Label>();
            bottom.Text = "夏恩";
            bottom.Depth = 1;
            new GameObject("missing").AddComponent<Sprite>().SpriteName = "no_such_sprite";

            Host.Frame();
            var kinds = Host.DrawList.Commands.Select(c => c.Kind).ToArray();
            Assert.Equal([DrawKind.PushClip, DrawKind.Text, DrawKind.Quad, DrawKind.PopClip], kinds);
            var quad = Host.DrawList.Commands[2];
            Assert.Same(texture, quad.Texture);
            Assert.Equal(0.5f, quad.Tint.A);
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
        atlas.Add("box", new SpriteFrame(texture, UvRect.Full, 30, 30, 10, 10, 10, 10));
        Atlases.Register(atlas);
        try
        {
            list.Clear();
            sliced.SpriteName = "box";
            sliced.Type = SpriteType.Sliced;
            sliced.Fill(list, Color.White);
            Assert.Equal(9, list.Commands.Count);
            var corner = list.Commands[0];
            Assert.Equal(10, corner.BottomRight.X - corner.BottomLeft.X, 3);
            Assert.Equal(1f / 3, corner.Uv.Width, 3);

            list.Clear();
            sliced.Type = SpriteType.Filled;
            sliced.FillAmount = 0.25f;
            sliced.Fill(list, Color.White);
            Assert.Equal(75, list.Commands[0].BottomRight.X - list.Commands[0].BottomLeft.X, 3);
            Assert.Equal(0.25f, list.Commands[0].Uv.U1, 3);
        }
        finally
        {
            Atlases.Unregister(atlas);
        }
    }
}
