/*
 * Checks how PackagedResources maps extensionless paths to XML files below its root, using a
 * temporary tree with one file inside the root and one beside it.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PackagedResourcesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("corvalen-resources-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_path_without_extension_finds_the_xml_file_and_paths_out_of_the_root_are_refused()
    {
        var root = Directory.CreateDirectory(Path.Combine(_folder.FullName, "program")).FullName;
        Directory.CreateDirectory(Path.Combine(root, "DataXML", "TW"));
        File.WriteAllText(Path.Combine(root, "DataXML", "TW", "prologue.xml"), "<Root />");
        // This file exists, so "../outside" has to be refused for leaving the root and not because
        // nothing is there.
        File.WriteAllText(Path.Combine(_folder.FullName, "outside.xml"), "<Root />");
        var resources = new PackagedResources(root);

        Assert.True(resources.TryOpen("DataXML/TW/prologue", out var stream));
        using (var reader = new StreamReader(stream)) Assert.Equal("<Root />", reader.ReadToEnd());
        Assert.False(resources.Exists("DataXML/TW/prologue.xml"));
        Assert.False(resources.Exists("../outside"));
        // The same file was found by its relative path above; only the rooted form makes this
        // fail.
        Assert.False(resources.Exists(Path.Combine(root, "DataXML", "TW", "prologue")));
        Assert.False(resources.Exists(""));
    }
}
