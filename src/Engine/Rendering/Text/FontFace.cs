using Engine.Config;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// A TrueType font on the CPU: which characters it has and how wide they are at any size. Sizes are
/// pixel heights from the highest ascender to the lowest descender, as the rasterizer uses them.
/// </summary>
public sealed class FontFace
{
    public const string DefaultFileName = "WenQuanYiMicroHei-subset.ttf";

    private static FontFace? _default;
    private static bool _defaultTried;
    private readonly TrueTypeTables _tables;

    public FontFace(byte[] fileData)
    {
        _tables = TrueTypeTables.Read(fileData);
        FileData = fileData;
    }

    /// <summary>The font file, for rasterizers.</summary>
    public byte[] FileData { get; }

    public IReadOnlyCollection<int> Codepoints => _tables.Codepoints;

    /// <summary>
    /// The game's font: the file named by the setting "Font:File", else the shipped font in the
    /// "Fonts" folder beside the program. Null (with one warning) when neither loads; layout then estimates widths.
    /// </summary>
    public static FontFace? Default
    {
        get
        {
            if (_defaultTried) return _default;
            _defaultTried = true;
            var path = Settings.Get("Font:File", Path.Combine(AppContext.BaseDirectory, "Fonts", DefaultFileName));
            try
            {
                _default = new FontFace(File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Warning($"Font not loaded from {path}: {e.Message}; text widths are estimated.");
            }
            return _default;
        }
        set
        {
            _default = value;
            _defaultTried = true;
        }
    }

    public bool HasGlyph(int codepoint) => _tables.GlyphIndex(codepoint) != 0;

    /// <summary>The pen advance of a character in pixels at the size; a missing one advances like the font's blank glyph.</summary>
    public float Advance(int codepoint, float fontSize) => _tables.AdvanceUnits(_tables.GlyphIndex(codepoint)) * Scale(fontSize);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    public float Ascent(float fontSize) => _tables.Ascender * Scale(fontSize);

    private float Scale(float fontSize) => fontSize / (_tables.Ascender - _tables.Descender);
}
