using System.Net;
using System.Net.NetworkInformation;

namespace Engine.Net;

/// <summary>Whether a server can be reached at all: a loopback server always, any other only while a network is up.</summary>
public static class Reachability
{
    public static bool IsAvailable(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip))))
            return true;
        return NetworkInterface.GetIsNetworkAvailable();
    }
}
