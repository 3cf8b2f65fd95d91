/*
 * Parses the bytes of a font file into lookups for text measuring. Read is the way in: Directory
 * lists the tables, Table cuts one out by tag, and CharacterMap picks a subtable for Format12 or
 * Format4 to expand into a dictionary. The finished object holds its own arrays and keeps no
 * reference to the file. Numbers are big-endian and pass through U16, I16 and U32, whose slicing
 * throws on a read past the end; Read turns that into InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// The few TrueType tables that text layout needs: units per em, vertical metrics, advances and the
/// character map (formats 4 and 12). Outlines are left to the rasterizer.
/// </summary>
internal sealed class TrueTypeTables
{
    private readonly ushort[] _advances;
    private readonly Dictionary<int, int> _glyphs;

    private TrueTypeTables(int unitsPerEm, int ascender, int descender, ushort[] advances, Dictionary<int, int> glyphs)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        _advances = advances;
        _glyphs = glyphs;
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public IReadOnlyCollection<int> Codepoints => _glyphs.Keys;

    /// <summary>
    /// A codepoint without an entry gives 0, which is TrueType's glyph for missing characters.
    /// </summary>
    public int GlyphIndex(int codepoint) => _glyphs.GetValueOrDefault(codepoint);

    /// <summary>
    /// Glyphs past the last stored metric share its advance, as monospaced fonts rely on: with 3
    /// advances, glyph 10 uses entry 2.
    /// </summary>
    public int AdvanceUnits(int glyph) => _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];

    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a usable TrueType font.</summary>
    public static TrueTypeTables Read(byte[] font)
    {
        try
        {
            var data = font.AsSpan();
            var tables = Directory(data);
            var head = Table(data, tables, "head");
            var hhea = Table(data, tables, "hhea");
            var hmtx = Table(data, tables, "hmtx");
            var unitsPerEm = U16(head, 18);
            if (unitsPerEm == 0) throw new InvalidDataException("Font has zero units per em.");
            var metricCount = U16(hhea, 34);
            var advances = new ushort[metricCount];
            // Each record is 4 bytes, the advance and then a side bearing that is skipped, so
            // glyph 3 is read at byte 12.
            for (var i = 0; i < metricCount; i++) advances[i] = U16(hmtx, i * 4);
            return new TrueTypeTables(unitsPerEm, I16(hhea, 4), I16(hhea, 6), advances, CharacterMap(Table(data, tables, "cmap")));
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException("Font file is cut short or damaged.", e);
        }
    }

    private static Dictionary<string, (int Offset, int Length)> Directory(ReadOnlySpan<byte> data)
    {
        var count = U16(data, 4);
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header: the tag at 0, the offset at 8 and the
            // length at 12. A repeated tag keeps its last record.
            var record = data.Slice(12 + i * 16, 16);
            tables[System.Text.Encoding.ASCII.GetString(record[..4])] = ((int)U32(record, 8), (int)U32(record, 12));
        }
        return tables;
    }

    /// <summary>
    /// Cutting to the table's own length makes a read past its end fail even where the file goes
    /// on.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var t) ? data.Slice(t.Offset, t.Length) : throw new InvalidDataException($"Font has no '{tag}' table.");

    private static Dictionary<int, int> CharacterMap(ReadOnlySpan<byte> cmap)
    {
        var count = U16(cmap, 2);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var platform = U16(cmap, 4 + i * 8);
            var encoding = U16(cmap, 6 + i * 8);
            var offset = (int)U32(cmap, 8 + i * 8);
            var format = U16(cmap, offset);
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, _, 12) => 3,
                (3, 1, 4) or (0, _, 4) => 2,
                _ => 0,
            };
            // The strict comparison keeps the first of equally ranked subtables and passes over
            // rank 0, so best stays -1 when none is usable.
            if (rank > bestRank) (best, bestRank) = (offset, rank);
        }
        if (best < 0) throw new InvalidDataException("Font has no Unicode character map.");
        var sub = cmap[best..];
        // Ranking admits only formats 12 and 4, so whatever is not 12 is 4 here.
        return U16(sub, 0) == 12 ? Format12(sub) : Format4(sub);
    }

    private static Dictionary<int, int> Format12(ReadOnlySpan<byte> sub)
    {
        var map = new Dictionary<int, int>();
        var groups = (int)U32(sub, 12);
        for (var g = 0; g < groups; g++)
        {
            var start = (int)U32(sub, 16 + g * 12);
            var end = (int)U32(sub, 20 + g * 12);
            var glyph = (int)U32(sub, 24 + g * 12);
            // Glyphs run in step with codepoints: start 65 with glyph 36 maps 67 to 38. The cap
            // stops a group at Unicode's last codepoint, however large its stated end.
            for (var c = start; c <= end && c <= 0x10FFFF; c++) map[c] = glyph + (c - start);
        }
        return map;
    }

    private static Dictionary<int, int> Format4(ReadOnlySpan<byte> sub)
    {
        var map = new Dictionary<int, int>();
        var segments = U16(sub, 6) / 2;
        var ends = 14;
        // Two padding bytes separate the ends from the starts. With 2 segments, ends begin at 14,
        // starts at 20, deltas at 24 and range offsets at 28.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + s * 2), start = U16(sub, starts + s * 2);
            var delta = I16(sub, deltas + s * 2);
            var rangeOffset = U16(sub, rangeOffsets + s * 2);
            // 0xFFFF is the format's closing marker and not a character, so it is left out.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 65536, which lets a delta point downwards: 65 with delta -29
                // gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position in the file, hence the
                    // address of this segment's entry in the sum.
                    glyph = U16(sub, rangeOffsets + s * 2 + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static short I16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
