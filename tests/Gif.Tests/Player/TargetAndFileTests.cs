/*
 * Covers where the player's texture goes and where its bytes come from. One test checks the
 * texture on each kind of picture element. The others set a file name, so the fixture's Init
 * starts the load itself and RunUntil steps the world until the state changes. They read from a
 * temporary folder and from an HTTP listener run inside the test.
 */
using System.Net;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Widgets;
using OrvoSDK;

namespace Gif.Tests.Player;

public class TargetAndFileTests
{
    public static TheoryData<string> Targets => new() { "sprite", "material", "raw" };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_first_frame_goes_to_the_target_on_the_same_object(string kind)
    {
        using var f = new PlayerFixture(p => p.UseThreadedDecoder = false, PlayerFixture.MakeTarget(kind));
        f.Player.Load(PlayerFixture.SolidFrames(2));
        f.Frame();

        var shown = f.TargetTexture;
        Assert.Same(f.Player.GifTexture, shown);
        Assert.Equal((4, 3), (shown!.Width, shown.Height));
        Assert.Equal(1, f.Shown);
        if (f.Target is Sprite sprite) Assert.Equal(AdGifPlayer.SpriteName, sprite.SpriteName);
    }

    [Fact]
    public void A_file_name_with_a_hash_is_read_from_the_folder()
    {
        var folder = Directory.CreateTempSubdirectory("gif-player").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "ad#1.gif"), PlayerFixture.SolidFrames(3));
            // Set before the fixture is built, since its Init starts the load. The fixture is
            // disposed on leaving the try block, before the finally block resets the setting and
            // deletes the folder.
            Settings.Override("Folders:Data", folder);
            using var f = new PlayerFixture(p =>
            {
                p.UseThreadedDecoder = false;
                p.Path = GifPath.PersistentDataPath;
                p.FileName = "ad#1.gif";
            });
            Assert.Equal(GifPlayerState.Loading, f.Player.State);
            Assert.True(f.RunUntil(() => f.Player.State == GifPlayerState.Playing));
            f.Frame();
            Assert.Equal(1, f.Shown);
        }
        finally
        {
            Settings.Override("Folders:Data", null);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_url_is_fetched_with_hashes_escaped_and_a_failed_fetch_is_an_error()
    {
        var port = FreePort();
        using var server = new HttpListener();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        var asked = new List<string>();
        // Answers requests until the listener is disposed, when the waiting GetContextAsync throws
        // and ends the task. The list is locked because it is filled here and read by the test
        // thread.
        _ = Task.Run(async () =>
        {
            while (server.IsListening)
            {
                var context = await server.GetContextAsync();
                lock (asked) asked.Add(context.Request.RawUrl!);
                var found = context.Request.RawUrl == "/ads/banner%231.gif";
                var body = found ? PlayerFixture.SolidFrames(2) : [];
                context.Response.StatusCode = found ? 200 : 404;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        });

        using (var f = new PlayerFixture(p =>
        {
            p.UseThreadedDecoder = false;
            p.FileName = $"http://127.0.0.1:{port}/ads/banner#1.gif";
        }))
        {
            Assert.True(f.RunUntil(() => f.Player.State == GifPlayerState.Playing));
        }
        // An unescaped # would start a URL fragment, which isn't sent to a server, so the raw path
        // must contain %23.
        lock (asked) Assert.Equal("/ads/banner%231.gif", asked[0]);

        using var log = new LogCapture();
        using var missing = new PlayerFixture(p => p.FileName = $"http://127.0.0.1:{port}/none.gif");
        var loadErrors = 0;
        missing.Player.OnLoadError += () => loadErrors++;
        Assert.True(missing.RunUntil(() => missing.Player.State == GifPlayerState.Error));
        // A failed fetch sets the Error state and logs, but doesn't raise OnLoadError; bytes that
        // aren't a GIF do raise it.
        Assert.Equal(0, loadErrors);
        Assert.True(log.ContainsText("File load error.\n404"));
        Assert.True(log.ContainsText("\nPath:" + Uri.EscapeDataString($"http://127.0.0.1:{port}/none.gif")));
    }

    /// <summary>
    /// Port 0 lets the system pick a free port; the listener is then stopped so that the HTTP
    /// listener can bind it.
    /// </summary>
    private static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
