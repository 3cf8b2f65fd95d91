namespace MakerServer.Hosting;

/// <summary>
/// The address clients reach the server at, ending in "/", on which picture addresses in replies
/// are built: the configured one, or else the address the embedded server is bound to, set once it
/// is up and before any client knows its port.
/// </summary>
public sealed class PublicAddress
{
    private volatile string? _value;

    public PublicAddress(string? configured) => _value = configured == null ? null : Normalize(configured);

    public string Value => _value ?? throw new InvalidOperationException("The server has no public address yet.");

    internal void SetIfUnset(string boundAddress) => _value ??= Normalize(boundAddress);

    /// <summary>An absolute http or https address with no query, ending in "/".</summary>
    public static string Normalize(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Query == "" && uri.Fragment == ""
            ? uri.AbsoluteUri.TrimEnd('/') + "/"
            : throw new ArgumentException($"The public address '{address}' must be an absolute http or https address.");
}
