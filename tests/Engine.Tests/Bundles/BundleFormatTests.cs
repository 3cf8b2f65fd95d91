/*
 * Covers the bundle format from both ends: BundleWriter builds bytes, AssetBundle reads them back,
 * and altered or hand-made bytes must be refused. SampleBundle gives a valid bundle with one
 * picture, one sound and one text. The damage cases spoil it so that it no longer matches its
 * checksum, while Crafted recomputes the checksum, so that its cases reach the manifest checks.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Bundles;
using Engine.Tests.Support;

namespace Engine.Tests.Bundles;

public class BundleFormatTests
{
    private static byte[] SampleBundle() => new BundleWriter()
        .AddPicture("bg_image1_school", TestAssets.Png(4, 2, 200, 10, 20))
        .AddSound("girl1_date.mp3", TestAssets.Wav(0.5f))
        .AddText("notes.txt", "早安 おはよう")
        .ToBytes();

    [Fact]
    public void Assets_load_by_name_in_written_order()
    {
        var bundle = AssetBundle.FromBytes(SampleBundle(), "girl1.assetBundle");

        Assert.Equal(["bg_image1_school", "girl1_date.mp3", "notes.txt"], bundle.GetAllAssetNames());
        var picture = bundle.LoadTexture("bg_image1_school")!;
        Assert.Equal((4, 2), (picture.Width, picture.Height));
        Assert.Equal([200, 10, 20, 255], picture.Pixels[..4]);
        // A second load gives the same object, so users of one picture share its pixels until it
        // is released.
        Assert.Same(picture, bundle.LoadTexture("bg_image1_school"));
        Assert.Equal(0.5f, bundle.LoadAudioClip("girl1_date.mp3")!.Length, 3);
        Assert.Equal("早安 おはよう", bundle.LoadText("notes.txt"));
    }

    [Fact]
    public void Pictures_decode_when_first_used_and_released_ones_load_anew()
    {
        var bundle = AssetBundle.FromBytes(SampleBundle());
        var picture = bundle.LoadTexture("bg_image1_school")!;
        // Loading does not decode. The first read of Pixels does, so HasPixels is still false
        // here.
        Assert.False(picture.HasPixels);
        Assert.Equal([200, 10, 20, 255], picture.Pixels[..4]);

        bundle.ReleasePictures();

        Assert.Equal((1, false), (picture.Releases, picture.HasPixels));
        var again = bundle.LoadTexture("bg_image1_school")!;
        // A release also makes the bundle forget the picture, so the next load builds a new
        // object. The old reference stays usable and decodes again when its pixels are read.
        Assert.NotSame(picture, again);
        Assert.Equal([200, 10, 20, 255], again.Pixels[..4]);
        Assert.Equal([200, 10, 20, 255], picture.Pixels[..4]);
    }

    [Fact]
    public void Missing_or_mismatched_assets_give_nothing()
    {
        var bundle = AssetBundle.FromBytes(SampleBundle());

        Assert.Null(bundle.LoadTexture("nope"));
        // The name exists but belongs to a sound. A wrong kind gives null, just as an unknown name
        // does.
        Assert.Null(bundle.LoadTexture("girl1_date.mp3"));
        Assert.Null(bundle.LoadAudioClip("bg_image1_school"));
        Assert.Null(bundle.LoadText("nope"));
    }

    /// <summary>
    /// Two separate builds must match byte for byte, so nothing such as a time or a random value
    /// may enter the output.
    /// </summary>
    [Fact]
    public void Writer_output_depends_only_on_its_assets() => Assert.Equal(SampleBundle(), SampleBundle());

    /// <summary>
    /// The file ends in its checksum, so changing the last byte damages the checksum itself, while
    /// changing the middle byte damages what it covers.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "truncated", b => b[..(b.Length / 2)] },
        { "last byte missing", b => b[..^1] },
        { "flipped content byte", b => { var c = (byte[])b.Clone(); c[c.Length / 2] ^= 0x40; return c; } },
        { "flipped checksum byte", b => { var c = (byte[])b.Clone(); c[^1] ^= 1; return c; } },
        { "empty", _ => [] },
        { "not a bundle", _ => "<html>404</html>"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_bytes_are_refused_whole(string damage, Func<byte[], byte[]> spoil)
    {
        var ok = AssetBundle.TryFromBytes(spoil(SampleBundle()), damage, out var bundle, out var error);

        Assert.False(ok);
        Assert.Null(bundle);
        Assert.NotEmpty(error);
    }

    /// <summary>A bundle with an intact checksum whose manifest declares what the case says, over zeroed contents.</summary>
    internal static byte[] Crafted(int count, (string Name, long Length)[] assets, int contentBytes)
    {
        // The layout is signature, version, asset count, then for each asset the name's byte
        // count, name, kind and 8-byte length, followed by the contents and a SHA-256 of all
        // before it. The count is passed apart from the assets so that the two can disagree.
        using var memory = new MemoryStream();
        // Disposing the writer flushes it before the hash is taken, and leaveOpen keeps the stream
        // usable for appending that hash.
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(BundleFormat.Magic);
            writer.Write(BundleFormat.Version);
            writer.Write(count);
            foreach (var (name, length) in assets)
            {
                // The count is in UTF-8 bytes, not characters, and is written as a plain 4-byte
                // number, which BinaryWriter's own string format would not give.
                writer.Write(Encoding.UTF8.GetByteCount(name));
                writer.Write(Encoding.UTF8.GetBytes(name));
                writer.Write((byte)AssetKind.Bytes);
                writer.Write(length);
            }
            writer.Write(new byte[contentBytes]);
        }
        // The argument is evaluated before the write, so the hash covers everything up to here and
        // not itself.
        memory.Write(SHA256.HashData(memory.ToArray()));
        return memory.ToArray();
    }

    /// <summary>
    /// Each case is aimed at one careless sum. The wrapping lengths add up to -2, and 18 more makes
    /// 16, exactly the content size. Cut to 32 bits, 4 GiB + 16 is also 16. The huge count must be
    /// refused before anything is allocated or read by it.
    /// </summary>
    public static TheoryData<string, byte[]> CraftedManifests => new()
    {
        // Two lengths of the largest long wrap the running offset back to just before the contents.
        { "lengths that wrap past the largest long", Crafted(3, [("a", long.MaxValue), ("b", long.MaxValue), ("c", 18)], 16) },
        { "a length past the end", Crafted(1, [("a", 17)], 16) },
        { "a length beyond 4 GiB", Crafted(1, [("a", (1L << 32) + 16)], 16) },
        { "the largest asset count", Crafted(int.MaxValue, [], 16) },
        { "more assets than the file holds", Crafted(1000, [("a", 16)], 16) },
    };

    [Theory]
    [MemberData(nameof(CraftedManifests))]
    public void A_manifest_that_does_not_fit_its_file_is_refused_without_throwing(string craft, byte[] bytes)
    {
        var ok = AssetBundle.TryFromBytes(bytes, craft, out var bundle, out var error);

        Assert.False(ok);
        Assert.Null(bundle);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Writer_refuses_wrong_content_and_duplicate_names()
    {
        var writer = new BundleWriter().AddText("a", "x");

        Assert.Throws<ArgumentException>(() => writer.AddText("a", "y"));
        // Content is checked against its kind when added: three loose bytes are no picture, and a
        // PNG is no sound.
        Assert.Throws<ArgumentException>(() => writer.AddPicture("p", [1, 2, 3]));
        Assert.Throws<ArgumentException>(() => writer.AddSound("s", TestAssets.Png(1, 1, 0, 0, 0)));
    }

    [Fact]
    public void Save_writes_a_file_that_loads()
    {
        // The GUID folder does not exist yet, so Save has to create it.
        var path = Path.Combine(Path.GetTempPath(), $"bundle-{Guid.NewGuid():N}", "photo.assetBundle");
        try
        {
            new BundleWriter().AddText("t", "v").Save(path);

            Assert.Equal("v", AssetBundle.FromFile(path).LoadText("t"));
            // No partly written .part file may be left beside the finished bundle.
            Assert.False(File.Exists(path + ".part"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void A_bundle_file_is_read_asset_by_asset_even_after_the_file_was_replaced()
    {
        var folder = Directory.CreateTempSubdirectory("bundle-").FullName;
        var path = Path.Combine(folder, "girl1.assetBundle");
        try
        {
            File.WriteAllBytes(path, SampleBundle());
            var bundle = AssetBundle.FromFile(path, "girl1.assetBundle");
            // The bundle is opened but no asset has been read yet. Those read below must still
            // come from the old file, although another now has its path.
            File.Delete(path);
            new BundleWriter().AddText("notes.txt", "other").Save(path);

            Assert.Equal("girl1.assetBundle", bundle.Name);
            Assert.Equal("早安 おはよう", bundle.LoadText("notes.txt"));
            Assert.Equal([200, 10, 20, 255], bundle.LoadTexture("bg_image1_school")!.Pixels[..4]);

            File.WriteAllBytes(path, SampleBundle()[..^1]);
            // FromFile throws on damage, where TryFromBytes returns false with an error text.
            Assert.Throws<BundleFormatException>(() => AssetBundle.FromFile(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
