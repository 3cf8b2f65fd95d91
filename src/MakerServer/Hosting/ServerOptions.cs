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

    public string DatabasePath => Path.Combine(DataFolder, DatabaseFileName);
    public string AdImageFolder => Path.Combine(DataFolder, AdImageFolderName);
}
