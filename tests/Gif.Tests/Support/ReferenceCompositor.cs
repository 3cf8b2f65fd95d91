namespace Gif.Tests.Support;

/// <summary>Which compositing rules to follow.</summary>
public enum Compositing
{
    /// <summary>The common rules (what ImageMagick's coalescing does): disposal 2 clears to transparent, 3 restores.</summary>
    Usual,

    /// <summary>
    /// Our decoder's rules: disposal 3 leaves the frame in place; disposal 2 fills with transparent only
    /// when the next image has transparency, else with the background colour.
    /// </summary>
    Ad,
}

/// <summary>
/// Composites the reference decoder's separate images into whole canvases, written plainly pixel by
/// pixel so that it can be trusted: checked against ImageMagick's own coalescing with the usual rules.
/// </summary>
public static class ReferenceCompositor
{
    /// <summary>
    /// The canvas after each image. The canvas starts transparent unless <paramref name="start"/> is
    /// given (the reference's coalescing starts from a background of its own choosing). With our
    /// rules an image that has no colour table at all ends the file.
    /// </summary>
    public static List<RgbaPicture> Compose(GifStructure file, IReadOnlyList<RawFrame> raw, Compositing rules, RgbaPicture? start = null)
    {
        var frames = new List<RgbaPicture>();
        var canvas = start?.Copy() ?? RgbaPicture.Blank(file.Width, file.Height);
        var background = BackgroundColour(file);
        var lastBackground = background;
        var transparentIndex = 0;
        GifImageInfo? last = null;
        RgbaPicture? beforeLast = null;

        for (var i = 0; i < raw.Count && i < file.Images.Count; i++)
        {
            var image = file.Images[i];
            if (rules == Compositing.Ad && !image.HasLocalTable && file.GlobalTable == null) break;
            if (image.HasControl) transparentIndex = image.TransparentIndex;
            if (!image.HasLocalTable && file.BackgroundIndex == transparentIndex) background = null;

            if (last != null)
            {
                var disposal = last.HasControl && last.Disposal == 0 ? 1 : last.HasControl ? last.Disposal : 0;
                if (disposal == 2)
                    Fill(canvas, last, rules == Compositing.Usual || image.Transparency ? null : lastBackground);
                else if (disposal == 3 && rules == Compositing.Usual)
                    canvas = beforeLast!;
            }

            // ImageMagick restores a first frame's "previous" to transparent, not to its start background.
            beforeLast = i == 0 ? RgbaPicture.Blank(file.Width, file.Height) : canvas.Copy();
            Draw(canvas, raw[i]);
            frames.Add(canvas.Copy());
            last = image;
            lastBackground = background;
        }
        return frames;
    }

    private static byte[]? BackgroundColour(GifStructure file)
    {
        var table = file.GlobalTable;
        if (table == null) return null;
        var at = file.BackgroundIndex * 3;
        return [table[at], table[at + 1], table[at + 2], 255];
    }

    private static void Fill(RgbaPicture canvas, GifImageInfo rect, byte[]? colour)
    {
        for (var y = rect.Y; y < rect.Y + rect.Height && y < canvas.Height; y++)
            for (var x = rect.X; x < rect.X + rect.Width && x < canvas.Width; x++)
                for (var c = 0; c < 4; c++)
                    canvas.Pixels[(y * canvas.Width + x) * 4 + c] = colour?[c] ?? 0;
    }

    private static void Draw(RgbaPicture canvas, RawFrame frame)
    {
        var picture = frame.Picture;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                int cx = frame.X + x, cy = frame.Y + y;
                var from = (y * picture.Width + x) * 4;
                if (cx >= canvas.Width || cy >= canvas.Height || picture.Pixels[from + 3] == 0) continue;
                Array.Copy(picture.Pixels, from, canvas.Pixels, (cy * canvas.Width + cx) * 4, 4);
            }
    }
}
