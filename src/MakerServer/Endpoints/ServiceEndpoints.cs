using MakerServer.Hosting;
using MakerServer.Storage;

namespace MakerServer.Endpoints;

/// <summary>The service server: the current time, in the reply envelope of the service server.</summary>
internal static class ServiceEndpoints
{
    public const string Successed = "10000";

    public static void Map(WebApplication app, Stores stores)
    {
        app.MapGet("/GetServerTimer", () => Replies.Of(new
        {
            Item = new[] { new { msgcode = Successed, msg = "success", servertime = TimeText.Now(stores.Clock) } },
        }));
    }
}
