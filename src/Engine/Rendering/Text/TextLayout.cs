using System.Numerics;
using System.Text;

namespace Engine.Rendering;

/// <summary>
/// Line breaking and measuring, shared by widgets (headless) and the renderer so both agree on every
/// line. "\n" always breaks; with wrapping, Latin text breaks at spaces (a word wider than the line
/// breaks anywhere) and CJK text between any two characters, keeping closing marks off a line's start.
/// A line is <c>fontSize</c> high, lines are <c>lineSpacing</c> apart.
/// </summary>
public static class TextLayout
{
    public static Vector2 Measure(string text, float fontSize, float maxWidth, bool wrap, float lineSpacing) =>
        Measure(text, fontSize, maxWidth, wrap, lineSpacing, FontFace.Default);

    public static Vector2 Measure(string text, float fontSize, float maxWidth, bool wrap, float lineSpacing, FontFace? font)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var lines = BreakLines(text, fontSize, maxWidth, wrap, font);
        var width = 0f;
        foreach (var line in lines) width = Math.Max(width, line.Width);
        return new Vector2(width, lines.Count * fontSize + (lines.Count - 1) * lineSpacing);
    }

    public static IReadOnlyList<TextLine> BreakLines(string text, float fontSize, float maxWidth, bool wrap) =>
        BreakLines(text, fontSize, maxWidth, wrap, FontFace.Default);

    public static IReadOnlyList<TextLine> BreakLines(string text, float fontSize, float maxWidth, bool wrap, FontFace? font)
    {
        var lines = new List<TextLine>();
        var paragraphStart = 0;
        while (true)
        {
            var end = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = end < 0 ? text.Length : end;
            var stop = paragraphEnd > paragraphStart && text[paragraphEnd - 1] == '\r' ? paragraphEnd - 1 : paragraphEnd;
            BreakParagraph(text, paragraphStart, stop, fontSize, wrap && maxWidth > 0 ? maxWidth : float.PositiveInfinity, font, lines);
            if (end < 0) return lines;
            paragraphStart = end + 1;
        }
    }

    /// <summary>The advance of one character at the size; with no font, wide characters are square and others half as wide.</summary>
    public static float Advance(int codepoint, float fontSize, FontFace? font) =>
        font?.Advance(codepoint, fontSize) ?? (CharClass.IsWide(codepoint) ? fontSize : fontSize * 0.5f);

    private static void BreakParagraph(string text, int start, int end, float size, float maxWidth, FontFace? font, List<TextLine> lines)
    {
        var lineStart = start;
        var width = 0f;
        var spaceRun = 0f;         // width of the spaces that end the line so far; they never count
        var breakAt = -1;          // where the next line would start after the last break opportunity
        var widthAtBreak = 0f;
        var previous = 0;
        var i = start;
        while (i < end)
        {
            var (c, units) = CodepointAt(text, i);
            if (i > lineStart && CanBreakBefore(previous, c))
            {
                breakAt = i;
                widthAtBreak = width - spaceRun;
            }
            var advance = Advance(c, size, font);
            if (width + advance > maxWidth && i > lineStart && c != ' ')
            {
                var next = breakAt > lineStart ? breakAt : i;
                lines.Add(new TextLine(lineStart, TrimmedEnd(text, lineStart, next) - lineStart, breakAt > lineStart ? widthAtBreak : width - spaceRun));
                lineStart = SkipSpaces(text, next, end);
                i = lineStart;
                width = spaceRun = 0;
                breakAt = -1;
                previous = 0;
                continue;
            }
            width += advance;
            spaceRun = c == ' ' ? spaceRun + advance : 0;
            previous = c;
            i += units;
        }
        lines.Add(new TextLine(lineStart, TrimmedEnd(text, lineStart, end) - lineStart, width - spaceRun));
    }

    /// <summary>The character at an index; a lone surrogate reads as U+FFFD so bad text still lays out.</summary>
    internal static (int Codepoint, int Units) CodepointAt(string text, int i)
    {
        Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var units);
        return (rune.Value, Math.Max(1, units));
    }

    private static bool CanBreakBefore(int previous, int c)
    {
        if (CharClass.NoLineStart(c) || CharClass.NoLineEnd(previous)) return false;
        if (previous == ' ') return c != ' ';
        return CharClass.IsWide(previous) || CharClass.IsWide(c);
    }

    private static int TrimmedEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private static int SkipSpaces(string text, int i, int end)
    {
        while (i < end && text[i] == ' ') i++;
        return i;
    }
}
