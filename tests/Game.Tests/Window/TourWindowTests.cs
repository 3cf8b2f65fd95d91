using System.Diagnostics;
using Engine.Hosting;
using Game.Tests.playthrough;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Window;

/// <summary>
/// A whole run in the real window, a picture of every screen, popup and part of a screen it passes
/// (see <see cref="TourPictures"/>): the heroine of the prologue until the transfer of day 15, then
/// the fifth heroine, with the summer date, touches, talks, dates, the normal ending and the album;
/// its stored state is held against the rules model at the end.
/// </summary>
public sealed class TourWindowTests(ITestOutputHelper output)
{
    private static readonly RunPlan Run = new(4, EndingAim.Normal, StartWith: 0);

    [TourFact("ja-JP")]
    public void The_tour_in_Japanese_shows_every_screen_as_a_real_picture() => Tour("ja-JP");

    [TourFact("zh-TW")]
    public void The_tour_in_Traditional_Chinese_shows_every_screen_as_a_real_picture() => Tour("zh-TW");

    private void Tour(string language) => WindowThread.Run(() =>
    {
        var clock = Stopwatch.StartNew();
        using var host = new WindowHost(Program.Title, 450, 800, withSound: false);
        using var _ = new SettingOverride("Language", language);
        using var session = new WindowPlayThroughSession(host);
        var pictures = new TourPictures(session, language);
        var files = new StoryFiles();
        var model = new RulesModel(files);
        var play = new PlayThrough(pictures, new RunPolicy(Run.Aim), model, files);
        play.ScreenEntered += pictures.Entered;
        WindowPlayThroughSession.Boot();
        try
        {
            play.PlayRun(Run);
            pictures.Finish();
        }
        finally
        {
            output.WriteLine(string.Join("\n", pictures.Taken));
            output.WriteLine($"{Run} in {language}: {pictures.Taken.Count} pictures in {pictures.Folder}, {clock.Elapsed.TotalSeconds:F0} s");
        }
        Assert.True(pictures.Faults.Count == 0, string.Join("\n", pictures.Faults));
        var differences = StoredState.Differences(model).Concat(model.Disagreements).ToList();
        Assert.True(differences.Count == 0, "the window run's stored state:\n" + string.Join("\n", differences));
    });
}
