/*
 * Starts a server inside the test process and offers helpers that call it and return status and
 * parsed JSON together. The constructor makes the data folder, applies the caller's changes to the
 * options, starts the server with the manual clock and points the client at its address. Tests can
 * also reach the server's stores directly through Stores, to prepare data or check it without a
 * request. Dispose takes these down in reverse.
 */
using System.Text.Json.Nodes;
using MakerServer.Hosting;

namespace MakerServer.Tests.Support;

/// <summary>A fresh maker server on loopback with its own data folder, and a client to call it.</summary>
public sealed class ServerFixture : IDisposable
{
    public const string Package = Seed.SeedData.GamePackage;

    /// <summary>The fields of the game's catalogue request.</summary>
    public static (string, string)[] CatalogueFields(string package = Package, string orientation = "Portrait") =>
        [("appPackage", package), ("appOs", "Android"), ("appOrientation", orientation), ("appLanguag", "EN")];

    /// <param name="configure">Changes to the remaining settings, which keep their defaults otherwise.</param>
    public ServerFixture(string? bundleFolder = null, int maxSnapshotBytes = ServerOptions.DefaultMaxSnapshotBytes, Func<ServerOptions, ServerOptions>? configure = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("maker-test-").FullName;
        var options = new ServerOptions(DataFolder, bundleFolder, maxSnapshotBytes);
        // Without a configure function the default options are used as they are. Its result
        // replaces them entirely, so callers derive it from the options they are given.
        Server = EmbeddedServer.Start(configure?.Invoke(options) ?? options, Clock);
        Client = new HttpClient { BaseAddress = new Uri(Server.BaseAddress) };
    }

    /// <summary>
    /// Initialised before the constructor body runs, so the server can be given it there. Time
    /// stands still until a test sets Now.
    /// </summary>
    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero));
    public string DataFolder { get; }
    public EmbeddedServer Server { get; }
    public HttpClient Client { get; }
    public Stores Stores => Server.Stores;

    /// <summary>
    /// Refusals come back as ordinary results, as the status is not enforced; a body that is not
    /// JSON throws.
    /// </summary>
    public async Task<(int Status, JsonNode Json)> GetJson(string pathAndQuery)
    {
        using var response = await Client.GetAsync(pathAndQuery);
        return ((int)response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }

    public async Task<(int Status, JsonNode Json)> PostForm(string path, params (string, string)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
        using var response = await Client.PostAsync(path, content);
        return ((int)response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }

    /// <summary>
    /// The new user's id arrives in the reply's desc field, which is only read once the code is Y.
    /// </summary>
    public async Task<string> NewUser()
    {
        var (_, json) = await GetJson("lumenCoupon/init/excuteGenerateUser.ctv?packageNm=" + Package);
        Assert.Equal("Y", (string?)json["code"]);
        return (string)json["desc"]!;
    }

    /// <summary>
    /// User id and coupon code are escaped, so tests can send odd characters; exchange and package
    /// go in as given.
    /// </summary>
    public Task<(int Status, JsonNode Json)> Coupon(string exchange, string userId, string code, string package = Package) =>
        GetJson($"lumenCoupon/couponUs/{exchange}.ctv?userId={Uri.EscapeDataString(userId)}&packageNm={package}&couponNum={Uri.EscapeDataString(code)}&certFlag=Y");

    public void Dispose()
    {
        // The server must stop and the pools be cleared before the folder goes, or open database
        // files could block the delete.
        Client.Dispose();
        Server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the pool is left to the temp cleaner.
        }
    }
}
