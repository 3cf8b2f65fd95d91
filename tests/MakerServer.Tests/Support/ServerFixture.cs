using System.Text;
using System.Text.Json.Nodes;
using MakerServer.Cli;
using MakerServer.Hosting;
using MakerServer.Storage;

namespace MakerServer.Tests.Support;

/// <summary>A fresh maker server on loopback with its own data folder and database (SQLite, or a PostgreSQL schema of its own), and a client to call it.</summary>
public sealed class ServerFixture : IDisposable
{
    public const string Package = Seed.SeedData.GamePackage;

    /// <summary>The fields of the game's catalogue request.</summary>
    public static (string, string)[] CatalogueFields(string package = Package, string orientation = "Portrait") =>
        [("appPackage", package), ("appOs", "Android"), ("appOrientation", orientation), ("appLanguag", "EN")];

    /// <param name="configure">Changes to the remaining settings, which keep their defaults otherwise.</param>
    public ServerFixture(StorageKind store = StorageKind.Sqlite, string? bundleFolder = null, int maxSnapshotBytes = ServerOptions.DefaultMaxSnapshotBytes,
        Func<ServerOptions, ServerOptions>? configure = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("maker-test-").FullName;
        Schema = store == StorageKind.Postgres ? TestPostgres.NewSchema() : null;
        var options = new ServerOptions(DataFolder, bundleFolder, maxSnapshotBytes)
        {
            Storage = Schema == null ? StorageSettings.Sqlite : StorageSettings.Postgres(Schema.ConnectionString),
        };
        Server = EmbeddedServer.Start(configure?.Invoke(options) ?? options, Clock);
        Client = new HttpClient { BaseAddress = new Uri(Server.BaseAddress) };
    }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero));
    public string DataFolder { get; }

    /// <summary>The PostgreSQL schema of the server's data; null on SQLite.</summary>
    public TestSchema? Schema { get; }
    public EmbeddedServer Server { get; }
    public HttpClient Client { get; }
    public Stores Stores => Server.Stores;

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

    public async Task<string> NewUser()
    {
        var (_, json) = await GetJson("lumenCoupon/init/excuteGenerateUser.ctv?packageNm=" + Package);
        Assert.Equal("Y", (string?)json["code"]);
        return (string)json["desc"]!;
    }

    public Task<(int Status, JsonNode Json)> Coupon(string exchange, string userId, string code, string package = Package) =>
        GetJson($"lumenCoupon/couponUs/{exchange}.ctv?userId={Uri.EscapeDataString(userId)}&packageNm={package}&couponNum={Uri.EscapeDataString(code)}&certFlag=Y");

    /// <summary>Runs the maker's command line on this server's data folder and database.</summary>
    public int RunCommandLine(string[] args, TextWriter output, TextWriter error)
    {
        string[] storage = Schema == null ? [] : ["--storage", "postgres"];
        return CommandLine.Run([.. args, "--data", DataFolder, .. storage], output, error,
            name => name == CommandLine.PostgresVariable ? Schema?.ConnectionString : null);
    }

    /// <summary>
    /// Everything the database keeps, as Latin-1 text, for looking for what must not be kept: the
    /// SQLite files byte for byte, or every value of every table of the PostgreSQL schema.
    /// </summary>
    public string StoredText()
    {
        if (Schema == null)
            return string.Concat(Directory.GetFiles(DataFolder, ServerOptions.DatabaseFileName + "*").Select(f => Encoding.Latin1.GetString(File.ReadAllBytes(f))));
        var tables = Schema.Query($"SELECT table_name FROM information_schema.tables WHERE table_schema = '{Schema.Name}'", r =>
        {
            var names = new List<string>();
            while (r.Read()) names.Add(r.GetString(0));
            return names;
        });
        return string.Concat(tables.Select(table => Schema.Query($"SELECT * FROM {table}", r =>
        {
            var text = new StringBuilder();
            while (r.Read())
                for (var i = 0; i < r.FieldCount; i++)
                    text.Append(r.GetValue(i) is byte[] bytes ? Encoding.Latin1.GetString(bytes) : r.GetValue(i).ToString()).Append('|');
            return text.ToString();
        })));
    }

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
        Schema?.Dispose();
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
