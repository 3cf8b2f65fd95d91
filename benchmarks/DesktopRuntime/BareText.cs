using System.Numerics;
using Raylib_cs;

namespace DesktopRuntime;

/// <summary>The game's CJK font in plain Raylib: loaded once with the characters the reference shows, text wrapped by width.</summary>
public sealed class BareText : IDisposable
{
    private readonly Font _font;

    public BareText(string fontFile, int pixelSize, IEnumerable<string> texts)
    {
        var codepoints = texts.SelectMany(text => text.EnumerateRunes()).Select(rune => rune.Value).Append(' ').Distinct().ToArray();
        _font = Raylib.LoadFontEx(fontFile, pixelSize, codepoints, codepoints.Length);
        if (_font.GlyphCount == 0) throw new InvalidDataException($"The font {fontFile} did not load.");
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Splits the text into lines no wider than the width (in window pixels), at any character, as CJK text wraps.</summary>
    public List<string> Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var character in paragraph.EnumerateRunes().Select(rune => rune.ToString()))
            {
                if (line.Length > 0 && Raylib.MeasureTextEx(_font, line + character, size, 0).X > width)
                {
                    lines.Add(line);
                    line = "";
                }
                line += character;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Draws lines from the top-left corner, or centred on the x when <paramref name="centred"/>.</summary>
    public void Draw(IReadOnlyList<string> lines, Vector2 at, float size, float lineSpacing, bool centred, Color colour)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var x = centred ? at.X - Raylib.MeasureTextEx(_font, lines[i], size, 0).X / 2 : at.X;
            Raylib.DrawTextEx(_font, lines[i], new Vector2(x, at.Y + i * (size + lineSpacing)), size, 0, colour);
        }
    }

    public void Dispose() => Raylib.UnloadFont(_font);
}
