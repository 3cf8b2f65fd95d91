/*
 * Checks atomic writing and moving aside of DataFiles against real files. Each test instance gets
 * its own temporary folder, which Dispose deletes with all its contents.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFilesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("corvalen-files-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_no_temporary_file()
    {
        var path = Path.Combine(_folder.FullName, "progress.xml");
        File.WriteAllText(path, "old");

        Assert.Throws<IOException>(() => DataFiles.WriteAtomically(path, stream =>
        {
            // Some bytes are written before the throw, so the test covers a partial write and not
            // just a failed start.
            stream.Write("new, half"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        // Listing the whole folder catches a leftover temporary file whatever its name.
        Assert.Equal([path], Directory.GetFiles(_folder.FullName));
    }

    [Fact]
    public void A_write_replaces_the_file_and_creates_its_folder()
    {
        var path = Path.Combine(_folder.FullName, "new", "progress.xml");

        DataFiles.WriteAtomically(path, stream => stream.Write("one"u8));
        // The first write has to create the folder; the second meets an existing file and must
        // replace it.
        DataFiles.WriteAtomically(path, stream => stream.Write("two"u8));

        Assert.Equal("two", File.ReadAllText(path));
    }

    [Fact]
    public void Moving_aside_keeps_the_content_under_a_damaged_name()
    {
        var path = Path.Combine(_folder.FullName, "progress.xml");
        File.WriteAllText(path, "broken");

        var aside = DataFiles.MoveAside(path);

        Assert.False(File.Exists(path));
        Assert.Equal("broken", File.ReadAllText(aside!));
        Assert.StartsWith(path + ".damaged-", aside);
        // The file has already been moved, so a second call finds nothing and returns null.
        Assert.Null(DataFiles.MoveAside(path));
    }
}
