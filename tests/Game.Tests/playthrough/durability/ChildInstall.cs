using Game.Tests.content;
using MakerServer.Hosting;
using MakerServer.Seed;

namespace Game.Tests.playthrough.durability;

/// <summary>
/// The fresh folders of the install that the child plays on, and the maker's server it uses, which
/// outlives every kill. The server's clock stands still at noon, so no new day (and no second
/// attendance reward) comes while the run is killed and started again.
/// </summary>
public sealed class ChildInstall : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("corvalen-killed-").FullName;
    private readonly EmbeddedServer _server;

    public ChildInstall()
    {
        Directory.CreateDirectory(Data);
        _server = EmbeddedServer.Start(Path.Combine(_root, "server"), Path.Combine(GeneratedArt.GameOutput, "Bundles"), new StandingClock());
    }

    public string Data => Path.Combine(_root, "data");

    /// <summary>The child's settings for the run: the folders, the server, the language and the plan.</summary>
    public IEnumerable<string> Settings(RunPlan plan, string language) =>
    [
        "--Folders:Data=" + Data, "--Folders:Cache=" + Path.Combine(_root, "cache"), "--Folders:Pictures=" + Path.Combine(_root, "pictures"),
        "--Folders:Config=" + Path.Combine(_root, "config"), "--Services:BaseUrl=" + _server.BaseAddress, "--Browser:Disabled=true",
        "--Http:TimeoutSeconds=5", "--Language=" + language, "--Run:GameOutput=" + GeneratedArt.GameOutput,
        "--Run:Heroine=" + plan.Heroine, "--Run:Aim=" + plan.Aim,
    ];

    public void Dispose()
    {
        _server.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A file of a killed child still held; the system cleans its temporary folder.
        }
    }

    private sealed class StandingClock : TimeProvider
    {
        private static readonly DateTimeOffset Noon = new(DateTime.UtcNow.Date.AddHours(12), TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Noon;
    }
}
