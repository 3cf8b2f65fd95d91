/*
 * Turns one frame's draw commands into rlgl calls. Render first prefetches pictures missing from
 * the GPU, then walks the commands in order, so later ones cover earlier ones. DrawQuad and
 * DrawText get their textures from the shared cache, while clip commands go through the clip stack
 * to Scissor. Positions stay in design units until the viewport stored by Render maps them to the
 * screen. Queued geometry is flushed before culling or scissor state changes, because rlgl applies
 * that state when a batch is drawn, not when it is filled.
 */
using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;
using DrawColor = Raylib_cs.Color;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> into the window through Raylib: quads as textured rlgl quads (so
/// rotated and scaled corners come out right), text from the glyph atlas laid out by
/// <see cref="TextLayout"/>, and nested clips as scissor rectangles. Needs the window's graphics context.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private readonly GpuTextureCache _textures = new();
    private readonly ClipStack _clips = new();
    private readonly FontFace? _font;
    private readonly GlyphAtlas? _glyphs;
    /// <summary>
    /// Scratch list refilled by each DrawText, so that a text does not allocate a new one; its
    /// contents mean nothing between calls.
    /// </summary>
    private readonly List<int> _codepoints = [];
    private DesignViewport _viewport;

    public RaylibRenderer(FontFace? font)
    {
        _font = font;
        if (font != null) _glyphs = new GlyphAtlas(font);
        else Log.Warning("Renderer has no font; text is not drawn.");
    }

    /// <summary>GPU textures held now (for tests and diagnostics).</summary>
    public int UploadedTextureCount => _textures.Count;

    public int GlyphCount => _glyphs?.GlyphCount ?? 0;

    public void Render(DrawList list, DesignViewport viewport)
    {
        _viewport = viewport;
        // Starts from no clip, so a push left open by the previous list cannot cut this one.
        _clips.Clear();
        // Mirrored widgets (negative scale) wind their corners the other way; they must still show.
        Rlgl.DrawRenderBatchActive();
        // The flush just before lets quads queued earlier be drawn with the culling they were
        // queued under.
        Rlgl.DisableBackfaceCulling();
        // Pictures new to the GPU decode side by side before the first of them is needed.
        foreach (var command in list.Commands)
            if (command.Texture != null && !_textures.Holds(command.Texture)) command.Texture.Prefetch();
        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                // Quads and text are skipped while the clip is empty, but pushes and pops still
                // run, which keeps the nesting in step.
                case DrawKind.Quad when !_clips.IsEmpty:
                    DrawQuad(command);
                    break;
                case DrawKind.Text when !_clips.IsEmpty:
                    DrawText(command);
                    break;
                case DrawKind.PushClip:
                    Scissor(_clips.Push(command.Box));
                    break;
                case DrawKind.PopClip:
                    Scissor(_clips.Pop());
                    break;
            }
        }
        // A list may end with a clip still open; the scissor must not outlive the frame's
        // commands.
        if (_clips.Current != null) Scissor(null);
        // Must come before culling returns, or mirrored quads still in the batch would vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // Counts one frame for the cache's ageing of unused textures, so it runs once per Render
        // and after the last draw.
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
    }

    private void DrawQuad(in DrawCommand c)
    {
        uint id;
        // rlgl's default texture is a single white pixel, so a quad without a picture shows its
        // plain tint.
        if (c.Texture == null) id = Rlgl.GetTextureIdDefault();
        else if (_textures.TryGet(c.Texture, out var gpu)) id = gpu.Id;
        else return;
        var uv = c.Texture != null ? c.Uv : UvRect.Full;
        Quad(id, c.TopLeft, c.BottomLeft, c.BottomRight, c.TopRight, uv, ToRaylib(c.Tint));
    }

    private void DrawText(in DrawCommand c)
    {
        if (_font == null || _glyphs == null || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var text = c.Text;
        // Glyphs are rasterized for the size on screen: font size 20 at scale 1.5 asks for 30
        // pixels.
        var pixelSize = GlyphAtlas.PixelSizeFor(c.FontSize * _viewport.Scale);
        _codepoints.Clear();
        for (var i = 0; i < text.Length;)
        {
            var (codepoint, units) = TextLayout.CodepointAt(text, i);
            // Spaces and control characters need no picture; the layout loop below still moves on
            // by their advance.
            if (codepoint > ' ') _codepoints.Add(codepoint);
            i += units;
        }
        // Takes the whole text at once and must run before the atlas texture is read, since
        // growing or starting over replaces that texture.
        _glyphs.Ensure(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_codepoints), pixelSize);
        var atlas = _glyphs.Texture;
        if (!_textures.TryGet(atlas, out var gpu)) return;
        var id = gpu.Id;
        var toDesign = c.FontSize / pixelSize;
        // Is 1 when the pixel size matches the screen exactly, and otherwise makes up for rounding
        // and clamping: size 200 at scale 1 is rasterized at 160 and drawn 1.25 times larger.
        var toScreen = toDesign * _viewport.Scale;
        var color = ToRaylib(c.Tint);
        var lineTop = c.Box.Top;
        // Lines are broken at the design font size, not the rounded pixel size, so that rounding
        // does not move the breaks.
        foreach (var line in TextLayout.BreakLines(text, c.FontSize, c.Box.Width, c.Wrap, _font))
        {
            var x = c.Align switch
            {
                TextAlign.Center => c.Box.Left + (c.Box.Width - line.Width) / 2,
                TextAlign.Right => c.Box.Right - line.Width,
                _ => c.Box.Left,
            };
            for (var i = line.Start; i < line.Start + line.Length;)
            {
                var (codepoint, units) = TextLayout.CodepointAt(text, i);
                i += units;
                if (_glyphs.TryGet(codepoint, pixelSize, out var g) && g.Width > 0 && codepoint > ' ')
                {
                    // Whole screen pixels for the glyph's corner keep small text sharp.
                    var corner = _viewport.ToScreen(new Vector2(x + g.OffsetX * toDesign, lineTop - g.OffsetY * toDesign));
                    var left = MathF.Round(corner.X);
                    var top = MathF.Round(corner.Y);
                    var uv = UvRect.FromPixels(atlas, g.X, g.Y, g.Width, g.Height);
                    ScreenQuad(id, left, top, left + g.Width * toScreen, top + g.Height * toScreen, uv, color);
                }
                // The pen moves in unrounded design units, even past a glyph that was not drawn;
                // only the drawn corner is rounded, so errors do not add up along the line.
                x += _font.Advance(codepoint, c.FontSize);
            }
            // Design y grows upwards, so the next line lies at a smaller value.
            lineTop -= c.FontSize + c.LineSpacing;
        }
    }

    private void Quad(uint textureId, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, UvRect uv, DrawColor color)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The corner order must match the texture coordinates, with V0 at the top; a rotated quad
        // keeps its picture because each corner is mapped on its own.
        Vertex(topLeft, uv.U0, uv.V0);
        Vertex(bottomLeft, uv.U0, uv.V1);
        Vertex(bottomRight, uv.U1, uv.V1);
        Vertex(topRight, uv.U1, uv.V0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An upright quad given in screen pixels (y down).</summary>
    private static void ScreenQuad(uint textureId, float left, float top, float right, float bottom, UvRect uv, DrawColor color)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // rlgl stores the current texture coordinate with each vertex, so it is set before the
        // vertex it belongs to.
        Rlgl.TexCoord2f(uv.U0, uv.V0);
        Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(uv.U0, uv.V1);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.TexCoord2f(uv.U1, uv.V1);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.TexCoord2f(uv.U1, uv.V0);
        Rlgl.Vertex2f(right, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 design, float u, float v)
    {
        var p = _viewport.ToScreen(design);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void Scissor(DesignRect? rect)
    {
        // Draws what was queued under the old rectangle before it changes.
        Rlgl.DrawRenderBatchActive();
        if (rect is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        // Raylib holds a single scissor rectangle, so the clip stack does the nesting and its
        // result replaces the previous rectangle here.
        var (x, y, w, h) = _viewport.ToScreenPixels(r);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>
    /// Rounds to the nearest step, so 0.5 becomes 128, and clamps before the cast because a channel
    /// above 1 would not fit a byte.
    /// </summary>
    private static DrawColor ToRaylib(Objects.Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.A * 255), 0, 255));
}
