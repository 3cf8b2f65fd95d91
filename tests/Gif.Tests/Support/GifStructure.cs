/*
 * Reads the block headers of a GIF through a single moving position, shared by local helpers that
 * read a byte or word or skip sub-blocks. A graphic control is held until the next image, which
 * takes it over and clears it. Running off the end throws, and the scan then returns what it has
 * collected so far.
 */
namespace Gif.Tests.Support;

/// <summary>What a GIF's block structure says about one image (not its pixels).</summary>
public sealed record GifImageInfo(int X, int Y, int Width, int Height, bool HasControl, int Disposal, int DelayHundredths, bool Transparency, int TransparentIndex, bool HasLocalTable);

/// <summary>
/// Walks a GIF's blocks to learn the facts compositing needs: background index, global table and,
/// per image, its rectangle and graphic control. Stops quietly at damage.
/// </summary>
public sealed class GifStructure
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int BackgroundIndex { get; private set; }
    public byte[]? GlobalTable { get; private set; }
    public List<GifImageInfo> Images { get; } = new();

    /// <summary>The loop counts of the "NETSCAPE2.0" blocks, in file order.</summary>
    public List<int> LoopCounts { get; } = new();

    public static GifStructure Scan(byte[] file)
    {
        var s = new GifStructure();
        var p = 0;
        int Byte() => p < file.Length ? file[p++] : throw new EndOfStreamException();
        // Low byte first; C# evaluates the left call first, so file order is kept. 0x2C, 0x01
        // gives 300.
        int Word() => Byte() | Byte() << 8;
        void SkipBlocks()
        {
            // The position may jump past the end here; the next Byte call then throws.
            for (var n = Byte(); n > 0; n = Byte()) p += n;
        }

        try
        {
            p = 6;
            s.Width = Word();
            s.Height = Word();
            var packed = Byte();
            s.BackgroundIndex = Byte();
            Byte();
            if ((packed & 0x80) != 0)
            {
                // Size bits of 7 give 3 * 256 = 768 bytes. If the table is cut short the slice
                // throws, which the ArgumentException handler below absorbs, leaving GlobalTable
                // null.
                var size = 3 * (2 << (packed & 7));
                s.GlobalTable = file[p..(p + size)];
                p += size;
            }
            var (hasControl, disposal, delay, transparency, transparentIndex) = (false, 0, 0, false, 0);
            while (true)
            {
                // Zero bytes between blocks are passed over; the trailer or an unknown byte ends
                // the scan.
                var introducer = Byte();
                if (introducer == 0x21)
                {
                    var label = Byte();
                    if (label == 0xF9)
                    {
                        Byte();
                        var flags = Byte();
                        (hasControl, disposal, delay, transparency, transparentIndex) = (true, (flags >> 2) & 7, Word(), (flags & 1) != 0, Byte());
                        Byte();
                    }
                    else if (label == 0xFF && p + 16 <= file.Length && file[p] == 11 && file.AsSpan(p + 1, 11).SequenceEqual("NETSCAPE2.0"u8) && file[p + 12] == 3 && file[p + 13] == 1)
                    {
                        // The position is still at the length byte 11, so the count lies 14 and 15
                        // bytes on; SkipBlocks then walks over these same blocks.
                        s.LoopCounts.Add(file[p + 14] | file[p + 15] << 8);
                        SkipBlocks();
                    }
                    else SkipBlocks();
                }
                else if (introducer == 0x2C)
                {
                    var (x, y, w, h) = (Word(), Word(), Word(), Word());
                    var flags = Byte();
                    if ((flags & 0x80) != 0) p += 3 * (2 << (flags & 7));
                    // Added before its pixel data is skipped, so an image whose data is cut off is
                    // still listed.
                    s.Images.Add(new GifImageInfo(x, y, w, h, hasControl, disposal, delay, transparency, transparentIndex, (flags & 0x80) != 0));
                    (hasControl, disposal, delay, transparency) = (false, 0, 0, false);
                    Byte();
                    SkipBlocks();
                }
                else if (introducer != 0) break;
            }
        }
        catch (EndOfStreamException)
        {
        }
        catch (ArgumentException)
        {
        }
        return s;
    }
}
