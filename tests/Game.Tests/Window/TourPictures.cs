using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;
using Game.Tests.content;
using Game.Tests.playthrough;
using Game.Tests.Support;
using StbImageWriteSharp;

namespace Game.Tests.Window;

/// <summary>
/// A player's hands in the window that take a picture of every screen, popup and part of a screen
/// the run tells of (<see cref="Entered"/>), saved as "NNN-screen.png" in the language's folder:
/// once it has settled (its entry animations done, or as long as a player looks before acting)
/// and before the next tap; one that gives way by itself first is pictured as it was just before.
/// The run sees every frame but those of the look before a tap. Each picture is checked for being
/// real (more than a few colours, not one flat colour), for showing something the picture before
/// did not, and for no text on screen taking more room than its box gives it.
/// </summary>
public sealed class TourPictures : IPlayerHands
{
    public const int LeastColours = 12;
    private const double MostOfOneColour = 0.995;
    private const double LeastChanged = 0.004;

    private readonly WindowPlayThroughSession _session;
    private PendingPicture? _pending;
    private PendingPicture? _under;
    private Texture? _saved;

    public TourPictures(WindowPlayThroughSession session, string language)
    {
        _session = session;
        Folder = Path.Combine(Root, language);
        Directory.CreateDirectory(Folder);
        foreach (var old in Directory.EnumerateFiles(Folder, "???-*.png")) File.Delete(old);
    }

    /// <summary>The folder the tours write into, one subfolder per language: TOUR_FOLDER (from the repository when relative), else "artifacts/tour".</summary>
    public static string Root =>
        Path.GetFullPath(Environment.GetEnvironmentVariable("TOUR_FOLDER") is { Length: > 0 } folder ? folder : Path.Combine("artifacts", "tour"),
            ContentFolder.Repository);

    public string Folder { get; }

    /// <summary>What was taken, one line a picture, for the test's output.</summary>
    public List<string> Taken { get; } = new();

    /// <summary>Pictures that look blank, show nothing new or show cut text; the run goes on so the whole tour is there to look at.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>A screen or popup came up ("scene_home", "popup:notice"): its picture is taken once it settles.</summary>
    public void Entered(string screen)
    {
        var next = new PendingPicture(screen);
        // A popup that opened while its screen came in is pictured first; the screen once it has closed.
        if (next.Covered && _pending is { IsPopup: true })
        {
            _under = next;
            return;
        }
        // One that came up with this one in the same frame shows only in this one's picture.
        if (_pending?.Latest != null) GiveUp(null);
        if (_pending is { Covered: true } && next.IsPopup) _under = _pending;
        _pending = next;
    }

    public void Frame()
    {
        if (_pending == null) _session.Frame();
        else Watch();
    }

    /// <summary>
    /// Looks at the screen until it settles, as a player does before he taps, then taps; false,
    /// as for a covered button, when the screen moved on meanwhile and the run must look again.
    /// A screen under a popup is not waited for: the tap is the popup's.
    /// </summary>
    public bool Tap(string path)
    {
        if (_pending is null or { Covered: true }) return _session.Tap(path);
        var before = PendingPicture.View;
        while (_pending is { Covered: false }) Watch();
        return before == PendingPicture.View && !PendingPicture.Changing && _session.Tap(path);
    }

    public void Type(string text) => _session.Type(text);

    /// <summary>Looks at the screen until it settles, as before a tap, then quits and starts again.</summary>
    public void Restart()
    {
        while (_pending is { Covered: false }) Watch();
        _pending = null;
        _under = null;
        _session.Restart();
    }

    /// <summary>Saves the picture waiting to settle as it looks now, at the end of a run.</summary>
    public void Finish() => GiveUp(null);

    /// <summary>Saves the picture waiting to settle as it last looked (or as it looks now); a screen only ever seen under popups gets none.</summary>
    private void GiveUp(Texture? now)
    {
        if (_pending is { Covered: false }) Save(_pending.Latest ?? now ?? _session.CaptureFrame());
        else TakeNext();
    }

    /// <summary>The screen waiting under the popups, if any, waits on its own now.</summary>
    private void TakeNext()
    {
        _pending = _under;
        _under = null;
    }

    private void Watch()
    {
        var frame = _session.CaptureFrame();
        switch (_pending!.Look(frame))
        {
            case PendingPicture.Outcome.Settled:
                Save(frame);
                break;
            case PendingPicture.Outcome.GaveWay:
                GiveUp(frame);
                break;
        }
    }

    private void Save(Texture picture)
    {
        var name = $"{Taken.Count + 1:000}-{_pending!.Name.Replace(':', '-')}.png";
        TakeNext();
        using (var file = File.Create(Path.Combine(Folder, name)))
            new ImageWriter().WritePng(picture.Pixels, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, file);
        var colours = WindowFrames.DistinctColours(picture);
        var flat = ShareOfCommonestColour(picture);
        var changed = _saved == null ? 1 : ChangedShare(_saved, picture);
        Taken.Add($"{name}: {colours} colours, {flat:P0} one colour, {changed:P1} changed");
        if (colours <= LeastColours || flat >= MostOfOneColour) Faults.Add($"{name} looks blank: {colours} colours, {flat:P0} of one colour");
        if (changed < LeastChanged) Faults.Add($"{name} shows the same as the picture before ({changed:P2} changed)");
        _saved = picture;
        foreach (var cut in CutTexts()) Faults.Add($"{name}: {cut}");
    }

    /// <summary>Texts on screen that take more room than their box gives them.</summary>
    private static IEnumerable<string> CutTexts()
    {
        foreach (var label in World.FindObjectsOfType<Label>())
        {
            var printed = label.PrintedSize;
            if (label.Text.Length > 0 && (printed.X > label.Width + 1 || printed.Y > label.Height + 1))
                yield return $"\"{label.Text}\" takes {printed.X:F0} x {printed.Y:F0} in {label.Width:F0} x {label.Height:F0} at {PathOf(label.gameObject)}";
        }
    }

    private static string PathOf(GameObject obj) => obj.Parent is { } parent ? PathOf(parent) + "/" + obj.Name : obj.Name;

    private static IEnumerable<int> SampledColours(Texture picture)
    {
        for (var i = 0; i + 2 < picture.Pixels.Length; i += 4 * 7)
            yield return picture.Pixels[i] << 16 | picture.Pixels[i + 1] << 8 | picture.Pixels[i + 2];
    }

    private static double ShareOfCommonestColour(Texture picture)
    {
        var counts = SampledColours(picture).CountBy(c => c).Select(c => c.Value).ToList();
        return (double)counts.Max() / counts.Sum();
    }

    private static double ChangedShare(Texture before, Texture after)
    {
        if (before.Width != after.Width || before.Height != after.Height) return 1;
        var pairs = SampledColours(before).Zip(SampledColours(after)).ToList();
        return (double)pairs.Count(p => p.First != p.Second) / pairs.Count;
    }
}
