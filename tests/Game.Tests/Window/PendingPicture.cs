using Engine.Rendering;
using Game.frame;
using Game.Tests.playthrough;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>
/// A screen or popup that came up and waits for its picture, watched frame by frame until it has
/// settled or gave way. A screen that came up under a popup waits for the popup to close, since
/// until then only the popup's picture shows it.
/// </summary>
public sealed class PendingPicture
{
    // Settled: some frames in, drawn alike a few frames in a row, and showing more than a blank
    // screen (the logo comes a second after its screen); an idle animation never stops, so the
    // wait has a limit, and so has the wait for a screen change to end.
    private const int LeastFrames = 12;
    private const int StillFrames = 4;
    private const int MostFrames = 60;
    private const int MostChangingFrames = 400;

    private (string? Screen, string? Popup) _view = View;
    private bool _cameDuringChange = Changing;
    private int _frames;
    private int _changingFrames;
    private int _still;

    public PendingPicture(string name)
    {
        Name = name;
        IsPopup = name.StartsWith("popup:", StringComparison.Ordinal);
        Covered = !IsPopup && _view.Popup != null;
    }

    public enum Outcome
    {
        Waiting,
        Settled,
        GaveWay,
    }

    public string Name { get; }

    public bool IsPopup { get; }

    /// <summary>A screen under a popup: not yet seen on its own.</summary>
    public bool Covered { get; private set; }

    /// <summary>The last frame that showed it.</summary>
    public Texture? Latest { get; private set; }

    /// <summary>What is on top: the screen and the popup over it.</summary>
    public static (string? Screen, string? Popup) View => (PlayThrough.Screen, Popup.Instance?.TopPopup?.Name);

    public static bool Changing => BCSceneManager.Instance.IsChanging;

    /// <summary>Looks at a frame just drawn: it settled in it, it gave way to something else (not in it), or it is still coming.</summary>
    public Outcome Look(Texture frame)
    {
        var view = View;
        if (Covered && view.Popup == null && view.Screen == _view.Screen && !Changing)
        {
            Covered = false;
            _view = view;
            Latest = null;
        }
        var replaced = IsPopup ? view.Popup != _view.Popup : view != _view;
        if (replaced || (Changing && !_cameDuringChange)) return Outcome.GaveWay;
        _still = Latest != null && frame.Pixels.AsSpan().SequenceEqual(Latest.Pixels) ? _still + 1 : 0;
        Latest = frame;
        if (Covered || (Changing && ++_changingFrames < MostChangingFrames)) return Outcome.Waiting;
        _cameDuringChange = false;
        _frames++;
        var settled = _frames >= LeastFrames && _still >= StillFrames && WindowFrames.DistinctColours(frame) > TourPictures.LeastColours;
        return settled || _frames >= MostFrames ? Outcome.Settled : Outcome.Waiting;
    }
}
