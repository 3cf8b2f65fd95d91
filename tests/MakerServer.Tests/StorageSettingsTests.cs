/*
 * Checks that storage settings keep the connection string out of printed options, and that the
 * command line refuses a storage it cannot use before it creates any file.
 */
using MakerServer.Cli;
using MakerServer.Hosting;
using MakerServer.Storage;

namespace MakerServer.Tests;

public sealed class StorageSettingsTests
{
    [Fact]
    public void Settings_written_out_never_show_the_connection_string()
    {
        var options = new ServerOptions("data") { Storage = StorageSettings.Postgres("Host=db;Username=maker;Password=s3cret-pw") };
        // The password stands for the whole string; the next check makes sure the storage kind is
        // still printed.
        Assert.DoesNotContain("s3cret-pw", options.ToString());
        Assert.Contains("Postgres", options.ToString());
    }

    [Theory]
    [InlineData(new[] { "--storage", "postgres" }, null, CommandLine.PostgresVariable)]
    [InlineData(new[] { "--storage", "mysql" }, null, "neither sqlite nor postgres")]
    [InlineData(new string[0], "postgres", CommandLine.PostgresVariable)]
    public void A_storage_that_cannot_be_used_is_refused_with_what_to_set(string[] options, string? storageVariable, string expected)
    {
        var data = Directory.CreateTempSubdirectory("maker-storage-").FullName;
        var error = new StringWriter();
        // The lookup answers only for the storage variable, so the PostgreSQL variable is missing
        // in each case, whatever the machine's real environment holds.
        var code = CommandLine.Run(["coupon", "list", "--data", data, .. options], new StringWriter(), error,
            name => name == CommandLine.StorageVariable ? storageVariable : null);
        Assert.Equal(2, code);
        Assert.Contains(expected, error.ToString());
        // A refusal must come before a database file is made in the data folder.
        Assert.Empty(Directory.GetFiles(data));
        Directory.Delete(data, recursive: true);
    }
}
