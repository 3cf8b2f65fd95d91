using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Draws a sliced sprite as nine parts: fixed corners, stretched edges and centre.</summary>
internal static class NineSlice
{
    public static void Fill(DrawList list, Sprite sprite, SpriteFrame frame, DesignRect rect, Color color)
    {
        // Borders never take more than half the widget each way.
        var l = Math.Min(frame.BorderLeft, rect.Width / 2);
        var r = Math.Min(frame.BorderRight, rect.Width / 2);
        var b = Math.Min(frame.BorderBottom, rect.Height / 2);
        var t = Math.Min(frame.BorderTop, rect.Height / 2);
        float[] xs = [rect.Left, rect.Left + l, rect.Right - r, rect.Right];
        float[] ys = [rect.Bottom, rect.Bottom + b, rect.Top - t, rect.Top];

        var uv = frame.Uv;
        var du = uv.Width / frame.Width;
        var dv = uv.Height / frame.Height;
        float[] us = [uv.U0, uv.U0 + frame.BorderLeft * du, uv.U1 - frame.BorderRight * du, uv.U1];
        // Listed bottom-up like ys; texture rows run down, so v falls as y rises.
        float[] vs = [uv.V1, uv.V1 - frame.BorderBottom * dv, uv.V0 + frame.BorderTop * dv, uv.V0];

        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var local = new DesignRect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
            if (local.Width <= 0 || local.Height <= 0) continue;
            var part = new UvRect(us[col], vs[row + 1], us[col + 1], vs[row]);
            sprite.AddQuad(list, frame.Texture, part, local, color);
        }
    }
}
