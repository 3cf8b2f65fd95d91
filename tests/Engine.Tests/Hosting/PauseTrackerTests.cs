using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class PauseTrackerTests
{
    // One character per frame of window state: F focused, - without focus, m minimised, M minimised
    // yet reported focused. Expected: per frame, P a pause broadcast, R a resume, . nothing.
    [Theory]
    [InlineData("-----", ".....")]
    [InlineData("FF--FF", "..P.R.")]
    [InlineData("---F--F", "....P.R")]
    [InlineData("FMMF", ".P.R")]
    [InlineData("F-m-F", ".P..R")]
    [InlineData("--m--", "..PR.")]
    [InlineData("FmF-mF", ".PRP.R")]
    public void Broadcasts_each_change_once_and_never_pauses_before_the_first_focus(string frames, string expected)
    {
        var tracker = new PauseTracker();
        var broadcasts = string.Concat(frames.Select(frame => tracker.Update(frame is 'F' or 'M', frame is 'm' or 'M') switch
        {
            true => 'P',
            false => 'R',
            null => '.',
        }));
        Assert.Equal(expected, broadcasts);
    }
}
