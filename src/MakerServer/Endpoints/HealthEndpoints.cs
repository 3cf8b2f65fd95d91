using MakerServer.Hosting;

namespace MakerServer.Endpoints;

/// <summary>
/// "/health" for a load balancer or a supervisor: 200 only while the database answers, so an
/// instance that lost its database is taken out of service instead of failing every exchange.
/// </summary>
internal static class HealthEndpoints
{
    public const string Path = "/health";

    /// <summary>Checks poll every few seconds; one that waits longer than this has its answer.</summary>
    public static readonly TimeSpan DatabaseWait = TimeSpan.FromSeconds(2);

    public static void Map(WebApplication app, Stores stores)
    {
        app.MapGet(Path, async () => await stores.Database.AnswersAsync(DatabaseWait)
            ? Results.Text("ok\n")
            : Results.Text("database unavailable\n", statusCode: StatusCodes.Status503ServiceUnavailable));
    }
}
