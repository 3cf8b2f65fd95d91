namespace MakerServer.Hosting;

/// <summary>Where the server keeps its database and ad pictures, and which folder of asset bundles it serves.</summary>
public sealed record ServerOptions(string DataFolder, string? BundleFolder = null)
{
    public const string DatabaseFileName = "maker.db";
    public const string AdImageFolderName = "ad-images";

    public string DatabasePath => Path.Combine(DataFolder, DatabaseFileName);
    public string AdImageFolder => Path.Combine(DataFolder, AdImageFolderName);
}
