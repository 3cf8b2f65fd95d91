/*
 * Runs the maker's command line inside the test process and checks its exit code and what it
 * prints. Each test has a temporary data folder, which Run passes to every command, so what one
 * command stores is seen by the next through that folder. Changes are therefore checked by a
 * following list command. The exit codes expected are 0 for success, 2 for a mistake in the
 * arguments and 1 for a coupon code that is already taken. The last test works on the folder of a
 * running server instead.
 */
using MakerServer.Cli;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("maker-cli-").FullName;

    public void Dispose()
    {
        // SQLite connections are pooled and can keep the database file open after use. On Windows
        // an open file cannot be deleted, so the pools must be emptied before the folder is
        // removed.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// The data folder is added after the caller's arguments, so tests and theory rows give only
    /// the command itself. Output and errors are caught apart, which lets a test insist that an
    /// explanation went to the error stream.
    /// </summary>
    private (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLine.Run([.. args, "--data", _data], output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Coupons_events_and_ads_made_on_the_command_line_are_listed()
    {
        // Covers an option given twice, each reward being kind:count:description, and an end with
        // a time of day beside a start without one.
        Assert.Equal(0, Run("coupon", "add", "--code", "SPRING-77", "--desc", "Spring", "--start", "2026-01-01", "--end", "2027-01-01 12:00:00",
            "--max-uses", "5", "--reward", "0:300:300 Gold", "--reward", "1:1:Answer book").Code);
        // The code is listed without its dash: SPRING-77 becomes SPRING77.
        Assert.Contains("SPRING77", Run("coupon", "list").Output);
        Assert.Equal(0, Run("event", "add", "--id", "spring", "--name", "Spring Gift", "--reward", "1:100:100 Gold").Code);
        Assert.Contains("Spring Gift", Run("event", "list").Output);
        Assert.Equal(0, Run("ad", "add", "--placement", "front", "--app-id", "newapp", "--name", "New App", "--package", "com.orvo.newapp",
            "--image", "https://example.com/a/b/new.png", "--graphic", "https://example.com/a/b/g.png", "--link", "https://example.com", "--repeat", "3").Code);
        Assert.Contains("newapp", Run("ad", "list").Output);
        // No command here added an app, so this one comes from the seed data of a new folder.
        Assert.Contains(Seed.SeedData.GamePackage, Run("app", "list").Output);
    }

    [Theory]
    [InlineData(new[] { "coupon", "add", "--code", "X1" }, "--reward")]
    [InlineData(new[] { "coupon", "add", "--code", "X1", "--reward", "gold" }, "kind:count:description")]
    [InlineData(new[] { "coupon", "add", "--code", "X1", "--reward", "0:1:a", "--colour", "red" }, "--colour")]
    [InlineData(new[] { "coupon", "add", "--code", "X\"1", "--reward", "0:1:a" }, "Coupon code")]
    [InlineData(new[] { "coupon", "add", "--code", "X1", "--reward", "0:1:a", "--start", "soon" }, "--start")]
    [InlineData(new[] { "ad", "add", "--placement", "side", "--app-id", "a", "--name", "A", "--package", "p", "--image", "http://h/x", "--graphic", "http://h/y", "--link", "l" }, "Placement")]
    [InlineData(new[] { "ad", "add", "--placement", "main", "--app-id", "X1", "--name", "A", "--package", "p", "--image", "http://h/x", "--graphic", "http://h/y", "--link", "http://h/l", "--reservation", "yes" }, "--reservation")]
    [InlineData(new[] { "serve", "--cloud-limit", "0" }, "--cloud-limit")]
    [InlineData(new[] { "serve", "--form-limit", "-1" }, "--form-limit")]
    [InlineData(new[] { "serve", "--user-ids-per-minute", "0" }, "--user-ids-per-minute")]
    [InlineData(new[] { "serve", "--urls", "http://0.0.0.0:5080" }, "--public-address")]
    [InlineData(new[] { "serve", "--urls", "http://*:5080" }, "--public-address")]
    [InlineData(new[] { "serve", "--public-address", "ftp://maker.example/" }, "http or https")]
    [InlineData(new[] { "launch" }, "Unknown command")]
    public void Mistakes_are_explained_and_change_nothing(string[] args, string explanation)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(explanation, error);
        // The coupon rows try to add the code X1, so its absence from the list shows that nothing
        // was stored.
        Assert.DoesNotContain("X1", Run("coupon", "list").Output);
    }

    [Fact]
    public void A_coupon_code_cannot_be_made_twice()
    {
        Assert.Equal(0, Run("coupon", "add", "--code", "ONCE", "--reward", "0:1:a").Code);
        // Codes are the same regardless of case, so "once" collides with ONCE. The arguments
        // themselves are in order, hence exit code 1 and not 2.
        var (code, _, error) = Run("coupon", "add", "--code", "once", "--reward", "0:1:a");
        Assert.Equal(1, code);
        Assert.Contains("already exists", error);
    }

    [Fact]
    public void An_offer_made_on_the_command_line_is_listed_and_credits_a_player_once()
    {
        const string player = "8a1f0c3e-2b4d-4c6e-8f0a-1b2c3d4e5f60";
        // The icon is written outside the folder for ad images, so finding it there later proves
        // that the command copied it.
        var icon = Path.Combine(_data, "quest.png");
        File.WriteAllBytes(icon, Pictures.PictureFiles.Png(new Pictures.Canvas(8, 8)));
        Assert.Equal(0, Run("offer", "add", "--id", "quest-1", "--title", "Quest", "--points", "120", "--desc", "Play a while",
            "--link", "https://example.com/quest", "--icon", icon, "--lang", "JP").Code);
        Assert.True(File.Exists(Path.Combine(_data, Hosting.ServerOptions.AdImageFolderName, "quest.png")));
        // No package was given, so the offer must have fallen to the seeded game. The completed
        // count starts at 0x and serves as the baseline for the 1x below.
        Assert.Contains("quest-1  " + Seed.SeedData.GamePackage + "  JP  120 points  completed 0x  Quest", Run("offer", "list").Output);

        Assert.Contains("Credited 120 points", Run("offer", "credit", "--user", player, "--id", "quest-1").Output);
        // The second credit must change nothing: the balance stays at 120 points, not 240, and the
        // offer counts as completed once.
        Assert.Contains("already completed", Run("offer", "credit", "--user", player, "--id", "quest-1").Output);
        Assert.Contains(player + ": 120 points", Run("offer", "balance", "--user", player).Output);
        Assert.Contains("completed 1x", Run("offer", "list").Output);
    }

    /// <summary>
    /// The rows cover a missing option, values out of range or of the wrong form, and credits that
    /// name an unknown offer or a malformed user. Zero points are refused, so 1 is the least that
    /// could be allowed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "offer", "add", "--id", "X1", "--title", "T" }, "--points")]
    [InlineData(new[] { "offer", "add", "--id", "X1", "--title", "T", "--points", "0" }, "Points")]
    [InlineData(new[] { "offer", "add", "--id", "X1", "--title", "T", "--points", "5", "--link", "ftp://example.com/x" }, "http or https")]
    [InlineData(new[] { "offer", "add", "--id", "X1", "--title", "T", "--points", "5", "--lang", "KR" }, "Language")]
    [InlineData(new[] { "offer", "add", "--id", "X 1", "--title", "T", "--points", "5" }, "Offer id")]
    [InlineData(new[] { "offer", "credit", "--user", "p1", "--id", "no-such" }, "no offer")]
    [InlineData(new[] { "offer", "credit", "--user", "p\"1", "--id", "starlitbakery-tw" }, "User id")]
    [InlineData(new[] { "offer", "balance" }, "--user")]
    public void Offer_mistakes_are_explained_and_change_nothing(string[] args, string explanation)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(explanation, error);
        Assert.DoesNotContain("X1", Run("offer", "list").Output);
        // Guards the credit rows: a refused credit must not mark any offer as completed.
        Assert.DoesNotContain("completed 1x", Run("offer", "list").Output);
    }

    [Fact]
    public async Task A_coupon_made_on_the_command_line_is_redeemed_through_the_running_server()
    {
        using var server = new ServerFixture();
        var output = new StringWriter();
        // The server is already running when the coupon is written to its data folder, so it can
        // redeem the code only if it looks in the store at the time of the request, not just at
        // its start. One writer takes both output and errors, as neither is examined here.
        Assert.Equal(0, CommandLine.Run(["coupon", "add", "--code", "LIVE-1", "--start", "2026-01-01", "--end", "2027-12-31", "--reward", "0:50:50 Gold", "--data", server.DataFolder], output, output));
        var user = await server.NewUser();
        Assert.Equal("CTBU", (string?)(await server.Coupon("excuteChkCoupon", user, "LIVE-1")).Json["code"]);
    }
}
