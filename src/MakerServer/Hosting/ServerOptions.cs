namespace MakerServer.Hosting;

/// <summary>
/// Where the server keeps its database and ad pictures, which folder of asset bundles it serves,
/// and the largest cloud snapshot it keeps, in bytes.
/// </summary>
public sealed record ServerOptions(string DataFolder, string? BundleFolder = null, int MaxSnapshotBytes = ServerOptions.DefaultMaxSnapshotBytes)
{
    public const int DefaultMaxSnapshotBytes = 1 << 20;
    public const string DatabaseFileName = "maker.db";
    public const string AdImageFolderName = "ad-images";

    /// <summary>
    /// The game's forms are a few short fields, well under 1 KB; four values at the 256-character
    /// limit, percent-encoded, still fit. The snapshot save has a cap of its own, made from <see cref="MaxSnapshotBytes"/>.
    /// </summary>
    public const int DefaultMaxFormBytes = 8 * 1024;

    /// <summary>The game asks for an id once per installation (three retries at most); a shared address, a school or a carrier's, has room to spare.</summary>
    public const int DefaultNewUserIdsPerMinute = 30;

    /// <summary>
    /// The address clients reach the server at, on which the addresses of pictures in replies are
    /// built (never on a request's Host header, which the client writes). The embedded server sets
    /// it from the address it is bound to when none is given.
    /// </summary>
    public string? PublicAddress { get; init; }

    /// <summary>The largest body, in bytes, of every exchange but the snapshot save.</summary>
    public int MaxFormBytes { get; init; } = DefaultMaxFormBytes;

    /// <summary>How many new user ids one client address may take in a minute.</summary>
    public int NewUserIdsPerMinute { get; init; } = DefaultNewUserIdsPerMinute;

    public string DatabasePath => Path.Combine(DataFolder, DatabaseFileName);
    public string AdImageFolder => Path.Combine(DataFolder, AdImageFolderName);
}
