using ArtGen.Catalogue;
using ArtGen.Output;
using Engine.Bundles;

namespace ArtGen.Tests;

/// <summary>One full generation shared by the output tests: every bundle and the atlas.</summary>
public sealed class OutputFixture
{
    public OutputFixture()
    {
        Generation = Generator.Run(GameAssets.All);
        BundleFiles = BundlePacker.Pack(Generation);
        Bundles = BundleFiles.ToDictionary(b => b.Key, b => AssetBundle.FromBytes(b.Value, b.Key));
        AtlasFiles = AtlasWriter.Write(Generation);
    }

    public Generation Generation { get; }
    public IReadOnlyDictionary<string, byte[]> BundleFiles { get; }
    public IReadOnlyDictionary<string, AssetBundle> Bundles { get; }
    public IReadOnlyDictionary<string, byte[]> AtlasFiles { get; }
}

/// <summary>The output tests share one generation: making everything takes seconds and much memory.</summary>
[CollectionDefinition(Name)]
public sealed class OutputCollection : ICollectionFixture<OutputFixture>
{
    public const string Name = "generated output";
}
