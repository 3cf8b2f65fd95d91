using MakerServer.Endpoints;
using MakerServer.Seed;
using Microsoft.AspNetCore.Diagnostics;

namespace MakerServer.Hosting;

/// <summary>Builds the web application that answers every exchange of the maker's servers.</summary>
public static class ServerApp
{
    /// <summary>
    /// Embedded in another process (the game, tests): warnings only, a short stop, and the process's
    /// stop signals left to that process, which ends the server itself.
    /// </summary>
    public static WebApplication Build(ServerOptions options, string urls, TimeProvider? clock = null, bool embedded = false)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            Args = [],
        });
        builder.WebHost.UseUrls(urls);
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        builder.Logging.SetMinimumLevel(embedded ? LogLevel.Warning : LogLevel.Information);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        var stores = new Stores(options, clock ?? TimeProvider.System);
        SeedData.EnsureSeeded(stores);
        builder.Services.AddSingleton(stores);
        var address = new PublicAddress(options.PublicAddress);
        builder.Services.AddSingleton(address);
        NewUserIdLimit.Add(builder.Services, options.NewUserIdsPerMinute);
        if (embedded)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
            builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = EmbeddedLifetime.StopTimeout);
        }

        var app = builder.Build();
        app.UseExceptionHandler(new ExceptionHandlerOptions { ExceptionHandler = ReplyToFailure });
        BodyLimit.Enforce(app, options.MaxFormBytes);
        app.UseRateLimiter();
        ServiceEndpoints.Map(app, stores);
        CouponEndpoints.Map(app, stores);
        EventEndpoints.Map(app, stores);
        AdEndpoints.Map(app, stores, address);
        OfferwallEndpoints.Map(app, stores, address);
        ContentEndpoints.Map(app, stores);
        CloudEndpoints.Map(app, stores);
        return app;
    }

    /// <summary>
    /// A request that broke the server gets a JSON reply too; a malformed body is the client's fault,
    /// and a body of unannounced length that overran its exchange's limit is answered as too large.
    /// </summary>
    private static async Task ReplyToFailure(HttpContext context)
    {
        var (status, desc) = context.Features.Get<IExceptionHandlerFeature>()?.Error switch
        {
            BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge } => (StatusCodes.Status413PayloadTooLarge, BodyLimit.DefaultTooLarge),
            InvalidDataException or BadHttpRequestException or FormatException => (StatusCodes.Status400BadRequest, "The request body could not be read."),
            _ => (StatusCodes.Status500InternalServerError, "The server failed to answer; try again later."),
        };
        await Replies.Refusal(status, desc).ExecuteAsync(context);
    }
}
