/*
 * Fills the world with a fixed scene whose frame cost Program compares with that of an empty
 * world, calling Build once the headless or window host exists and before the warm-up frames.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace EngineFrame;

/// <summary>A screen shaped like the game's busier ones: a background, sprites, labels, buttons, a clipped list and a pulsing tween.</summary>
internal static class IdleScreen
{
    public static void Build()
    {
        var atlas = new Atlas("bench");
        var sheet = new Texture(256, 256, "bench");
        atlas.Add("icon", new SpriteFrame(sheet, UvRect.FromPixels(sheet, 0, 0, 64, 64), 64, 64));
        atlas.Add("box", new SpriteFrame(sheet, UvRect.FromPixels(sheet, 64, 0, 96, 96), 96, 96, 24, 24, 24, 24));
        Atlases.Register(atlas);

        var root = Ui.Node("scene_bench");
        Ui.Fill("bg", root, Color.FromBytes(250, 236, 240));
        // Eight columns and five rows, 80 apart: i = 10 is column 2, row 1, so x = -300 + 160 =
        // -140 and y = 500 - 80 = 420.
        for (var i = 0; i < 40; i++)
            Ui.Sprite("icon" + i, root, "icon", -300 + i % 8 * 80, 500 - i / 8 * 80, 64, 64, 1);
        for (var i = 0; i < 10; i++)
        {
            var button = Ui.Button("btn" + i, root, "box", -200 + i % 2 * 400, -100 - i / 2 * 90, 300, 80, 2);
            Ui.Label("Label", button.gameObject, "按鈕 " + i, 0, 0, 280, 60, 28, 3);
        }
        var list = Ui.Panel("list", root, 5);
        list.Clipping = true;
        list.ClipWidth = 600;
        list.ClipHeight = 300;
        // The rows run from y = 120 down to -430, a span of 550 against a clip height of 300, so
        // some lie outside the clipped area.
        for (var i = 0; i < 12; i++)
            Ui.Label("row" + i, list.gameObject, "今日の予定 " + i, 0, 120 - i * 50, 560, 44, 26, 1);
        var heart = Ui.Sprite("heart", root, "icon", 0, 300, 96, 96, 6);
        var pulse = heart.AddComponent<TweenScale>();
        pulse.To = new Vector3(1.1f, 1.1f, 1);
        pulse.Duration = 0.5f;
        pulse.Style = TweenStyle.PingPong;
    }
}
