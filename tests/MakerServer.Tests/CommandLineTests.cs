using MakerServer.Cli;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("maker-cli-").FullName;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_data, recursive: true);
    }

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
        Assert.Equal(0, Run("coupon", "add", "--code", "SPRING-77", "--desc", "Spring", "--start", "2026-01-01", "--end", "2027-01-01 12:00:00",
            "--max-uses", "5", "--reward", "0:300:300 Gold", "--reward", "1:1:Answer book").Code);
        Assert.Contains("SPRING77", Run("coupon", "list").Output);
        Assert.Equal(0, Run("event", "add", "--id", "spring", "--name", "Spring Gift", "--reward", "1:100:100 Gold").Code);
        Assert.Contains("Spring Gift", Run("event", "list").Output);
        Assert.Equal(0, Run("ad", "add", "--placement", "front", "--app-id", "newapp", "--name", "New App", "--package", "com.orvo.newapp",
            "--image", "https://example.com/a/b/new.png", "--graphic", "https://example.com/a/b/g.png", "--link", "https://example.com", "--repeat", "3").Code);
        Assert.Contains("newapp", Run("ad", "list").Output);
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
    [InlineData(new[] { "launch" }, "Unknown command")]
    public void Mistakes_are_explained_and_change_nothing(string[] args, string explanation)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(explanation, error);
        Assert.DoesNotContain("X1", Run("coupon", "list").Output);
    }

    [Fact]
    public void A_coupon_code_cannot_be_made_twice()
    {
        Assert.Equal(0, Run("coupon", "add", "--code", "ONCE", "--reward", "0:1:a").Code);
        var (code, _, error) = Run("coupon", "add", "--code", "once", "--reward", "0:1:a");
        Assert.Equal(1, code);
        Assert.Contains("already exists", error);
    }

    [Fact]
    public async Task A_coupon_made_on_the_command_line_is_redeemed_through_the_running_server()
    {
        using var server = new ServerFixture();
        var output = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["coupon", "add", "--code", "LIVE-1", "--start", "2026-01-01", "--end", "2027-12-31", "--reward", "0:50:50 Gold", "--data", server.DataFolder], output, output));
        var user = await server.NewUser();
        Assert.Equal("CTBU", (string?)(await server.Coupon("excuteChkCoupon", user, "LIVE-1")).Json["code"]);
    }
}
