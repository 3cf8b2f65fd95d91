using Game.frame;

namespace Game.Tests.frame;

/// <summary>The daily windows of the attendance reward and the video limit: one rule for both.</summary>
public sealed class DayWindowTests : IDisposable
{
    private readonly string _serverTime = Main.serverTime;

    public void Dispose() => Main.serverTime = _serverTime;

    [Theory]
    [InlineData("2031-03-05 00:00:00", "2031-03-04 23:59:59", false)]
    [InlineData("2031-03-05 00:00:00", "2031-03-05 00:00:00", false)]
    [InlineData("2031-03-05 00:00:00", "2031-03-05 00:00:01", true)]
    [InlineData("2031-03-05 00:00:00", "2030-12-31 12:00:00", false)]
    [InlineData("2031-03-05 00:00:00", "2032-01-01 00:00:00", true)]
    [InlineData("", "2031-03-05 00:00:00", true)]
    // Unreadable text counts as passed: the claim then stores a readable window, where "not passed" would end the rewards for good.
    [InlineData("2031-03-05", "2031-03-05 00:00:00", true)]
    [InlineData("tomorrow", "2031-03-05 00:00:00", true)]
    // Without the server's time no stored window can be seen to have ended.
    [InlineData("2031-03-05 00:00:00", "", false)]
    public void A_window_has_passed_when_its_stored_time_minus_the_server_time_is_below_zero(string stored, string now, bool passed)
    {
        Main.serverTime = now;

        Assert.Equal(passed, Main.DayWindowPassed(stored));
    }

    [Theory]
    [InlineData("2031-03-04 23:59:59", "2031-03-05 00:00:00")]
    [InlineData("2031-12-31 00:00:00", "2032-01-01 00:00:00")]
    [InlineData("2032-02-28 13:30:00", "2032-02-29 00:00:00")]
    [InlineData("", "")]
    public void A_window_ends_at_the_next_midnight_by_the_server_clock(string now, string end)
    {
        Main.serverTime = now;

        Assert.Equal(end, Main.NextDayStart());
    }
}
