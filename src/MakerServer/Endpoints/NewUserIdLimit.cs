using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using MakerServer.Hosting;

namespace MakerServer.Endpoints;

/// <summary>
/// The rate at which one client may take new user ids (<see cref="ServerOptions.NewUserIdsPerMinute"/>):
/// each id is kept for good, so a storm of requests is refused rather than stored.
/// </summary>
internal static class NewUserIdLimit
{
    public const string Policy = "new-user-ids";

    public static void Add(IServiceCollection services, int perMinute) => services.AddRateLimiter(o =>
    {
        o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        o.AddPolicy(Policy, context => RateLimitPartition.GetFixedWindowLimiter(ClientKey(context.Connection.RemoteIpAddress),
            _ => new FixedWindowRateLimiterOptions { PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
        o.OnRejected = (rejected, _) =>
        {
            if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
                rejected.HttpContext.Response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
            var reply = Replies.Refusal(StatusCodes.Status429TooManyRequests, "Too many new user ids from this address; try again in a minute.");
            return new ValueTask(reply.ExecuteAsync(rejected.HttpContext));
        };
    });

    /// <summary>One client: an IPv4 address, or the /64 network of an IPv6 address, which one device commonly holds whole.</summary>
    internal static string ClientKey(IPAddress? address)
    {
        if (address == null) return "";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return new IPAddress(network) + "/64";
    }
}
