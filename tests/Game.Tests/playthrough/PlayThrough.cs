using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Localization;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;
using Game.frame;

namespace Game.Tests.playthrough;

/// <summary>
/// Plays the game as a player does, through its real screens: taps buttons by their names, steps
/// story lines with the next button, answers the questions it is asked, and tells an observer
/// what the player did. <see cref="ScreenEntered"/> is called with the name of every screen
/// ("scene_home"), popup ("popup:notice") and part of a screen the player acts on ("story:choice")
/// as it comes up, so a run can take a picture of each.
/// </summary>
public sealed partial class PlayThrough(IPlayerHands hands, RunPolicy policy, IPlayObserver observer, StoryFiles files)
{
    /// <summary>Simulated seconds any one wait may take before the run fails as stuck.</summary>
    private const float PatienceSeconds = 60;

    private const int FramesPerSecond = 40;

    private static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(30);

    private const string NoticeBox = "Popup/notice/boxGroup/";
    private const string NoticeOk = NoticeBox + "btnGroup/one/yes";
    private const string NoticeYes = NoticeBox + "btnGroup/two/yes";
    private const string NoticeNo = NoticeBox + "btnGroup/two/close";

    private static readonly string[] AdCloseButtons =
        ["OrvoAD Canvas/front/frame/close", "OrvoAD Canvas/mid/frame/close", "OrvoAD Canvas/notice/frame/close"];

    private readonly Dictionary<string, int> _adsShown = new();

    private string? _screen;
    private string? _popup;
    private string? _toast;

    /// <summary>
    /// Called with a screen's or popup's name as it comes up, and with a part of a screen
    /// ("story:choice", "story:touch", "story:illustration", "talk:answers", "talk:gift",
    /// "talk:photo") as the player is about to act on it.
    /// </summary>
    public event Action<string>? ScreenEntered;

    /// <summary>Adds what a run knows about the game's state to a failure's message.</summary>
    public Func<string>? Diagnosis { get; set; }

    /// <summary>
    /// Called where the stored state is worth a look, with what just happened: after every day
    /// ("day 5"), after leaving a talk, after a restart, after the ending and after the album.
    /// </summary>
    public event Action<string>? Checkpoint;

    /// <summary>Texts of the notices the title menu showed, every visit of the run.</summary>
    public List<string> TitleNotices { get; } = new();

    /// <summary>The heroine index the player is with, as he chose her.</summary>
    public int Heroine { get; private set; }

    private static BCSceneManager Manager => BCSceneManager.Instance;

    private static Popup Popups => Popup.Instance!;

    /// <summary>The screen on top, or null while none is up.</summary>
    public static string? Screen => Manager.SceneCount() > 0 ? Manager.CurrentScene()?.name : null;

    private static bool Settled(string scene) => Screen == scene && !Manager.IsChanging;

    /// <summary>One frame, with the things a player deals with in passing: ads closed, toasts read, screens reported.</summary>
    private void Step()
    {
        hands.Frame();
        CloseAds();
        ReadToast();
        Report();
    }

    private void Report()
    {
        if (Screen is { } screen && screen != _screen && !Manager.IsChanging)
        {
            _screen = screen;
            ScreenEntered?.Invoke(screen);
        }
        var popup = Popups.TopPopup?.Name;
        if (popup != _popup)
        {
            _popup = popup;
            if (popup != null) ScreenEntered?.Invoke("popup:" + popup);
        }
    }

    /// <summary>Closes a maker's ad popup when it comes up, as a player not interested does.</summary>
    private void CloseAds()
    {
        if (OrvoSDK.OrvoADLib.Instance is not { } ads) return;
        foreach (var close in AdCloseButtons)
        {
            var path = ads.gameObject.Name + "/" + close;
            if (World.Find(path) is { ActiveInHierarchy: true })
            {
                // Once as it shows and again each second it stays: a tap while it opens does nothing.
                var frames = _adsShown.GetValueOrDefault(path);
                if (frames % FramesPerSecond == 0) hands.Tap(path);
                _adsShown[path] = frames + 1;
            }
            else _adsShown.Remove(path);
        }
    }

    /// <summary>
    /// Runs frames until the condition holds; fails the run, naming what it waited for, when it never
    /// does. Past the simulated patience it goes on a while in real time, slowly, since work off the
    /// main thread (a bundle being checked) takes real time however fast the frames run.
    /// </summary>
    private void Wait(Func<bool> condition, string what, float seconds = PatienceSeconds)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= seconds * FramesPerSecond)
            {
                Assert.True(clock.Elapsed < RealPatience, $"day {Day}: waited in vain for {what}; the game is on {Screen} with popup {Popups.TopPopup?.Name ?? "none"}" + Diagnosis?.Invoke());
                Thread.Sleep(5);
            }
            Step();
        }
    }

    private void WaitSeconds(float seconds)
    {
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++) Step();
    }

    private void WaitFor(string scene) => Wait(() => Settled(scene), scene);

    /// <summary>Taps the object once it is there and uncovered, as a player waits for a button to appear.</summary>
    private void Tap(string path)
    {
        Wait(() => World.Find(path) is { ActiveInHierarchy: true } && !Manager.IsChanging && hands.Tap(path), "a tap on " + path + Cover(path));
        Report();
    }

    /// <summary>
    /// Taps the object and, while nothing comes of it, taps again every second, as a player does
    /// when a button ignores him (the room's buttons wait for the figure's style change to end).
    /// </summary>
    private void TapFor(string path, Func<bool> effect, string what)
    {
        var frames = 0;
        Wait(() =>
        {
            if (effect()) return true;
            if (frames++ % FramesPerSecond == 0) Tap(path);
            return effect();
        }, what);
    }

    /// <summary>What lies over the object's centre, for a failure to say why it could not be tapped.</summary>
    private static string Cover(string path)
    {
        if (World.Find(path) is not { } target) return " (it is not shown)";
        var centre = PointerDispatcher.CentreOf(target);
        return PointerDispatcher.HitTest(centre.X, centre.Y) is { } cover && cover != target ? " (covered by " + PathOf(cover) + ")" : "";
    }

    private static bool Shown(string path) => World.Find(path, includeInactive: true) is { ActiveInHierarchy: true };

    private static string LabelText(string path) => World.Find(path, includeInactive: true)?.GetComponent<Label>()?.Text ?? "";

    private static bool NoticeOpen => Popups.notice is { ActiveSelf: true };

    private static string NoticeText => NoticeOpen ? LabelText(NoticeBox + "comment") : "";

    private static bool NoticeSays(string key) => NoticeText == Localization.Get(key);

    private static bool TwoButtons => Shown(NoticeBox + "btnGroup/two");

    /// <summary>Waits for the notice with the text of the key and answers it.</summary>
    private void Answer(string key, bool yes = true)
    {
        Wait(() => NoticeSays(key) && !Manager.IsChanging, "the notice " + key);
        Tap(TwoButtons ? yes ? NoticeYes : NoticeNo : NoticeOk);
        Wait(() => !NoticeSays(key), "the notice " + key + " to close");
    }

    /// <summary>Closes whatever notice is open with its only or its "no" button.</summary>
    private void Dismiss() => Tap(TwoButtons ? NoticeNo : NoticeOk);

    private static string PathOf(GameObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o != null; o = o.Parent) names.Insert(0, o.Name);
        return string.Join("/", names);
    }

    /// <summary>The first whole number in a text as the player reads it ("30,000 gold" is 30000).</summary>
    private static int NumberIn(string text) =>
        int.Parse(Regex.Match(text, "[0-9][0-9,]*").Value.Replace(",", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);

    /// <summary>The number a name ends in ("iteam_p4_boy_b1" is 1).</summary>
    private static int NumberAtEnd(string name) => int.Parse(Regex.Match(name, "[0-9]+$").Value, CultureInfo.InvariantCulture);
}
