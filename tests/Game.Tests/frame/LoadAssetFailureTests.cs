/*
 * Drives the asset screen into downloads that cannot succeed and checks the ways out of the
 * failure notice: back to the logo screen, by button or back key, or a retry. FailingServer turns
 * the name of a failure into a base address and starts whatever must listen there; _servers keeps
 * those for Dispose. The session itself has no server, so the retry test fails first without any
 * setup and gets a working address only before the retry.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Bundles;
using Engine.Config;
using Engine.Net;
using Game.frame;
using Game.services;
using Game.Tests.content;
using MakerServer.Hosting;

namespace Game.Tests.frame;

/// <summary>Downloads that fail: the player is offered to try again or to go back, and is never left on the screen.</summary>
public sealed class LoadAssetFailureTests() : AssetScreenSession(withServer: false)
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corvalen-asset-failure-").FullName;
    private readonly List<IDisposable> _servers = new();

    public override void Dispose()
    {
        // The servers stop first, because the embedded ones work in folders below _folder, which
        // is deleted last.
        foreach (var server in _servers) server.Dispose();
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("server down", false)]
    [InlineData("server down", true)]
    [InlineData("damaged bundle", false)]
    [InlineData("no answer", true)]
    public void A_failed_download_offers_to_go_back_to_the_screen_that_opened_it(string failure, bool byBackKey)
    {
        Settings.Override(ServerSettings.BaseUrl, FailingServer(failure));
        StartToLogo();
        // Set here so that the check at the end shows that going back clears it.
        Load_Asset.prevSceneFlag = true;
        OpenAssetScreen(1);
        AcceptDownload();
        WaitForFailureNotice();
        Assert.True(Logged.ContainsText(AssetBundleManager.DownloadFailed));
        // A failed bundle must not count as cached, or the next visit would skip the download and
        // load it.
        Assert.False(BundleCache.IsVersionCached(Url("girl1.assetBundle"), 1));

        if (byBackKey) Host.Back();
        else Click(GoBack);
        WaitForScene(SceneNames.Logo);
        Assert.Equal([SceneNames.Logo], Manager.SceneNamesOnStack);
        Assert.False(Notice.ActiveSelf);
        Assert.Empty(Popup.stack);
        Assert.False(Load_Asset.prevSceneFlag);
        Assert.Null(Main.Instance!.mBundle);
    }

    [Fact]
    public void Retrying_once_the_server_is_back_downloads_and_goes_on()
    {
        StartToLogo();
        OpenAssetScreen(2);
        AcceptDownload();
        WaitForFailureNotice();

        // Overridden while the notice is open: the retry has to read the address again instead of
        // repeating the old one.
        Settings.Override(ServerSettings.BaseUrl, StartServer(Path.Combine(GeneratedArt.GameOutput, "Bundles")));
        Click(Retry);
        Assert.True(Screen.progressBarObj!.ActiveSelf);
        WaitForScene(SceneNames.Talk);
        Assert.Equal([SceneNames.Talk, SceneNames.Logo], Manager.SceneNamesOnStack);
        Assert.Equal("girl1.assetBundle", Main.Instance!.mBundle!.Name);
        Assert.True(BundleCache.IsVersionCached(Url("girl1.assetBundle"), 1));
    }

    private string FailingServer(string failure)
    {
        switch (failure)
        {
            case "damaged bundle":
                var bundles = Directory.CreateDirectory(Path.Combine(_folder, "damaged")).FullName;
                // The file exists and is delivered, so the failure comes from its content: 4096
                // zero bytes are no bundle.
                File.WriteAllBytes(Path.Combine(bundles, "girl1.assetBundle"), new byte[4096]);
                return StartServer(bundles);
            case "no answer":
                // Lowers the time limit so that the unanswered request fails soon.
                Settings.Override(HttpRequests.TimeLimitSetting, "1");
                return SilentServer();
            default:
                return NoServer;
        }
    }

    private string StartServer(string bundleFolder)
    {
        // The count gives each server a folder of its own: "server0", then "server1".
        var server = EmbeddedServer.Start(Path.Combine(_folder, "server" + _servers.Count), bundleFolder);
        _servers.Add(server);
        return server.BaseAddress;
    }

    /// <summary>Takes connections and never answers, so requests run into their time limit.</summary>
    private string SilentServer()
    {
        // Port 0 lets the system pick a free port. Nobody accepts, yet the system completes the
        // connection, so the client waits for a reply instead of being refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _servers.Add(listener);
        return $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
    }
}
