/*
 * Follows an ad picture from its address to a file on disk and back to a texture. Cache downloads
 * one picture through the library's coroutine from a stub server, and GetTexture reads the result
 * from the file that CacheFilePath names. That name depends only on the last part of the address:
 * ordinary names are kept, others are replaced by a hashed name inside the cache folder.
 * AdPictureCheck decides whether the bytes are a whole picture of an acceptable size.
 */
using System.Text;
using Game.Tests.services.Support;
using OrvoSDK;

namespace Game.Tests.ads;

/// <summary>The disk cache of ad pictures: what is written, under which name, and what is read back.</summary>
public sealed class AdPictureCacheTests : AdSession
{
    /// <summary>
    /// Refuses everything with 404 until a test sets its own Handler.
    /// </summary>
    private readonly StubServer _stub = new(_ => new StubServer.Reply("", 404));

    public AdPictureCacheTests() : base(withServer: false)
    {
    }

    public override void Dispose()
    {
        _stub.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Runs one download to its end, whether it succeeds or not; the caller sees the outcome in the
    /// cache folder.
    /// </summary>
    private void Cache(string url)
    {
        var download = Ads.StartCoroutine(Ads.CacheImage(url));
        Assert.True(RunUntil(() => download.IsDone));
    }

    [Fact]
    public void Only_a_whole_picture_with_status_200_is_cached_and_a_cached_one_is_never_fetched_again()
    {
        var url = _stub.BaseAddress + "pics/popup.png";
        // In order: a good picture under 404, a page of text under 200, the first 200 bytes of a
        // picture, a reply cut off in transit, and a GIF signature with no picture behind it.
        StubServer.Reply[] refused =
        [
            new("", 404, Bytes: AdPictures.Png()),
            new("<html>maintenance</html>"),
            new("", Bytes: AdPictures.Png()[..200]),
            new("", Truncated: true, Bytes: AdPictures.Png()),
            new("GIF89a but nothing after it"),
        ];
        foreach (var reply in refused)
        {
            _stub.Handler = _ => reply;
            Cache(url);
            Assert.Empty(CachedFiles());
            Assert.Null(Ads.GetTexture(url));
        }
        Assert.True(Logged.ContainsText("STATUS=HTTP/1.1 404 Stub"));

        _stub.Handler = _ => new StubServer.Reply("", Bytes: AdPictures.Png());
        Cache(url);
        Assert.Equal(["popup.png"], CachedFiles());
        Assert.Equal(128, Ads.GetTexture(url)!.Width);

        // From here the server only fails, so a texture can come from nowhere but the disk.
        _stub.Handler = _ => new StubServer.Reply("", 500);
        Restart();
        Cache(url);
        // Another host and folder but the same last part, popup.png, so the cached file already
        // answers and no request is made.
        Cache("https://elsewhere.invalid/other/folder/popup.png");
        // Five refused replies plus the one that worked make six requests; a refusal is not
        // remembered, so each later call tries again.
        Assert.Equal(refused.Length + 1, _stub.Count("pics/popup.png"));
        Assert.NotNull(Ads.GetTexture(url));
    }

    [Fact]
    public void A_picture_that_unpacks_past_the_picture_limit_is_given_up_as_an_error()
    {
        var url = _stub.BaseAddress + "pics/bomb.png";
        // Small when sent but 64 MiB once unpacked, so the limit has to apply to the unpacked
        // size.
        _stub.Handler = _ => new StubServer.Reply("", Bytes: GzipBomb.Of(64 << 20), Encoding: "gzip");

        Cache(url);

        Assert.Empty(CachedFiles());
        Assert.True(Logged.ContainsText("bomb.png not cached: Reply too large"));
    }

    [Fact]
    public void Gif_and_jpeg_pictures_are_cached_and_a_damaged_cache_file_reads_as_no_texture()
    {
        _stub.Handler = path => new StubServer.Reply("", Bytes: path.EndsWith(".gif") ? AdPictures.Gif() : AdPictures.Jpeg());
        Cache(_stub.BaseAddress + "pics/anim.gif");
        Cache(_stub.BaseAddress + "pics/graphic.jpg");
        Assert.Equal(["anim.gif", "graphic.jpg"], CachedFiles());
        // The GIF is stored byte for byte. The made-up address finds it because only anim.gif at
        // its end counts.
        Assert.Equal(AdPictures.Gif(), File.ReadAllBytes(OrvoADLib.CacheFilePath("x://h/anim.gif")));
        Assert.Equal(640, Ads.GetTexture(_stub.BaseAddress + "pics/graphic.jpg")!.Width);

        // Written straight to disk, past the check made on download, to show that reading checks
        // again. A missing file gives null in the same way.
        File.WriteAllText(OrvoADLib.CacheFilePath("http://h/f/broken.png"), "torn");
        Assert.Null(Ads.GetTexture("http://h/f/broken.png"));
        Assert.Null(Ads.GetTexture("http://h/f/missing.png"));
    }

    [Fact]
    public void A_cached_still_decodes_from_its_file_when_first_needed_and_can_give_its_pixels_back()
    {
        var url = _stub.BaseAddress + "pics/icon.png";
        _stub.Handler = _ => new StubServer.Reply("", Bytes: AdPictures.Png());
        Cache(url);
        var decoded = Engine.Rendering.PngDecoder.Decode(AdPictures.Png()).Pixels;

        var texture = Ads.GetTexture(url)!;
        // GetTexture hands back a texture without pixels; reading Pixels decodes them, and after
        // DropPixels the next read decodes the file once more.
        Assert.False(texture.HasPixels);
        Assert.Equal(decoded, texture.Pixels);
        texture.DropPixels();
        Assert.False(texture.HasPixels);
        Assert.Equal(decoded, texture.Pixels);
    }

    /// <summary>
    /// Each row is an address and the kind its cache name must keep. The kind is the text between
    /// the first and second dot, so .hidden.png gives hidden and a leading .. gives none; png?v=2
    /// is dropped for not being plain letters and digits. The last row has only 104 characters but
    /// takes 304 bytes in UTF-8, more than the 255 allowed.
    /// </summary>
    public static TheoryData<string, string> UnsafeAddresses => new()
    {
        { "http://h/pics/..", "" },
        { "http://h/pics/.", "" },
        { "http://h/pics/", "" },
        { "", "" },
        { "http://h/pics/%2e%2e", "" },
        { "http://h/pics/%2e%2e%2f%2e%2e%2fescape.gif", "gif" },
        { "http://h/pics/..%5c..%5cescape.png", "" },
        { @"http://h/pics/..\..\escape.png", "" },
        { @"C:\Windows\escape.png", "png" },
        { @"http://h/pics/C:escape.png", "png" },
        { "http://h/pics/evil\0.png", "png" },
        { "http://h/pics/CON.png", "png" },
        { "http://h/pics/nul", "" },
        { "http://h/pics/.hidden.png", "hidden" },
        { "http://h/pics/icon.png?v=2", "" },
        { "http://h/pics/" + new string('a', 300) + ".GIF", "gif" },
        { "http://h/pics/" + string.Concat(Enumerable.Repeat("아", 100)) + ".png", "png" },
    };

    [Theory]
    [MemberData(nameof(UnsafeAddresses))]
    public void An_unsafe_picture_name_maps_to_a_short_name_inside_the_cache_folder_with_its_kind_kept(string url, string kind)
    {
        var path = OrvoADLib.CacheFilePath(url);
        var name = Path.GetFileName(path);

        Assert.Equal(OrvoADLib.CacheFolder, Path.GetDirectoryName(path));
        Assert.NotEqual(OrvoADLib.GetImageFileName(url), name);
        // The letter h, a dash and 64 hex digits, then the kind in lower case if there is one.
        Assert.Matches("^h-[0-9a-f]{64}(\\.[a-z0-9]+)?$", name);
        Assert.True(Encoding.UTF8.GetByteCount(name) <= 255);
        Assert.Equal(kind, AdCacheNames.KindOf(name));
        // The same last part under another host must give the same path, so hashed names are
        // shared just as ordinary ones are.
        Assert.Equal(path, OrvoADLib.CacheFilePath("https://other.invalid/x/" + OrvoADLib.GetImageFileName(url)));
    }

    /// <summary>
    /// Letter case, inner dots, dashes and underscores are all kept as they are.
    /// </summary>
    [Theory]
    [InlineData("http://h/pics/icon.png", "icon.png")]
    [InlineData("https://cdn.invalid/a/b/c/popup.ad.GIF", "popup.ad.GIF")]
    [InlineData("http://h/pics/starlit_bakery-2.jpg", "starlit_bakery-2.jpg")]
    public void An_ordinary_picture_name_is_the_cache_name_so_addresses_ending_alike_share_it(string url, string name)
    {
        Assert.Equal(Path.Combine(OrvoADLib.CacheFolder, name), OrvoADLib.CacheFilePath(url));
        Assert.Equal(OrvoADLib.CacheFilePath(url), OrvoADLib.CacheFilePath("http://another.invalid/folder/" + name));
    }

    [Fact]
    public void A_picture_whose_address_climbs_out_is_still_cached_inside_the_cache_folder()
    {
        _stub.Handler = _ => new StubServer.Reply("", Bytes: AdPictures.Png());
        // The slashes are encoded, so the whole tail counts as the last part of the address and
        // gets a hashed name.
        var url = _stub.BaseAddress + "pics/..%2f..%2f..%2fescape.png";
        Cache(url);

        Assert.Equal(1, _stub.Count("escape.png"));
        Assert.Equal([CachedName(url)], CachedFiles());
        // Searches the cache folder's parent and everything below it, so a file written one level
        // up would be found too.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(OrvoADLib.CacheFolder)!, "*escape*", SearchOption.AllDirectories));
        Assert.NotNull(Ads.GetTexture(url));
    }

    [Theory]
    [InlineData("png", "whole", true)]
    [InlineData("jpeg", "whole", true)]
    [InlineData("gif", "whole", true)]
    [InlineData("png", "cut", false)]
    [InlineData("jpeg", "cut", false)]
    [InlineData("gif", "cut", false)]
    [InlineData("png", "huge", false)]
    [InlineData("jpeg", "huge", false)]
    [InlineData("jpeg", "overrun", false)]
    public void Only_whole_pictures_of_a_sane_size_count_and_none_is_decoded_past_its_end(string kind, string damage, bool picture)
    {
        var bytes = kind switch { "png" => AdPictures.Png(), "jpeg" => AdPictures.Jpeg(), _ => AdPictures.Gif() };
        switch (damage)
        {
            case "cut":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "huge" when kind == "png":
                // Bytes 16 to 23 of a PNG hold width and height; filled with 0x7F, each becomes
                // 2,139,062,143.
                bytes.AsSpan(16, 8).Fill(0x7F);
                break;
            case "huge":
                // FF C0 marks the JPEG frame header. Two marker bytes, two of length and one of
                // precision come before height and width, hence the offset of 5; both become
                // 65535.
                var frame = bytes.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
                bytes.AsSpan(frame + 5, 4).Fill(0xFF);
                break;
            case "overrun":
                // A segment that claims 65535 bytes, more than the rest of the file.
                bytes = [0xFF, 0xD8, 0xFF, 0xE1, 0xFF, 0xFF, .. bytes[2..]];
                break;
        }
        Assert.Equal(picture, AdPictureCheck.IsPicture(bytes));
        // A whole GIF counts as a picture but is not decoded as a still, so DecodeStill gives null
        // for it.
        Assert.Equal(picture && kind != "gif", AdPictureCheck.DecodeStill(bytes) != null);
    }

    [Fact]
    public void Empty_bytes_and_other_formats_are_no_pictures()
    {
        Assert.False(AdPictureCheck.IsPicture([]));
        Assert.False(AdPictureCheck.IsPicture("BM not a bitmap"u8.ToArray()));
    }
}
