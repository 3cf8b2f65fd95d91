using System.Numerics;

namespace DesktopRuntime;

/// <summary>
/// Plays the first run up to the prologue with real input: ticks the permission box, starts, accepts
/// the attendance popup when it shows, presses "はじめから" on the title menu and accepts the download
/// notice, until the story screen shows.
/// </summary>
public static class GameRoute
{
    private const int Attempts = 3;
    private static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ReactionTimeout = TimeSpan.FromSeconds(3);

    // The asset screen fades in before it shows its download notice or the story.
    private static readonly TimeSpan NewGameTimeout = TimeSpan.FromSeconds(15);

    // The story waits for heroine 1's pictures from the content server the game runs itself.
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(90);

    // A popup grows in; it is pressed once it stands.
    private static readonly TimeSpan PopupSettles = TimeSpan.FromMilliseconds(600);
    private static readonly TimeSpan TitleSettles = TimeSpan.FromSeconds(1);

    public static void ToStory(GameWindow window, ScreenReader screen, Child game)
    {
        var unticked = screen.Sample();
        Press(window, game, GameScreens.PermissionCheck, "the permission box", ReactionTimeout,
            () => !screen.Sample().AsSpan().SequenceEqual(unticked));
        Press(window, game, GameScreens.PermissionStart, "the start button", ReactionTimeout,
            () => !GameScreens.Permission.IsShown(window, screen));

        ReachTitle(window, screen, game);
        Press(window, game, GameScreens.TitleNewGame, "はじめから", NewGameTimeout,
            () => GameScreens.Story.IsShown(window, screen) || GameScreens.Popup.IsShown(window, screen));

        if (!GameScreens.Story.IsShown(window, screen))
        {
            AcceptPopup(window, screen, game);
            WaitFor(window, screen, game, DownloadTimeout, GameScreens.Story);
        }
    }

    /// <summary>
    /// Clicks until the game shows it took the click: on a busy machine a click now and then gets
    /// lost while the window is new, and one retry is cheaper than a failed run.
    /// </summary>
    private static void Press(GameWindow window, Child game, Vector2 point, string what, TimeSpan timeout, Func<bool> reacted)
    {
        for (var attempt = 1; ; attempt++)
        {
            window.Click(point);
            try
            {
                Stopping.Until(reacted, timeout, $"the game to react to {what}", game);
                return;
            }
            catch (TimeoutException) when (attempt < Attempts)
            {
                Progress.Say($"game: no reaction to {what}; pressing again");
            }
        }
    }

    /// <summary>The title menu with no popup over it: the attendance popup may open just after the menu shows.</summary>
    private static void ReachTitle(GameWindow window, ScreenReader screen, Child game)
    {
        for (var attempt = 0; attempt < 5; attempt++)
        {
            if (WaitFor(window, screen, game, ScreenTimeout, GameScreens.Title, GameScreens.Popup) == GameScreens.Popup)
            {
                AcceptPopup(window, screen, game);
                continue;
            }
            Stopping.Pause(TitleSettles);
            if (GameScreens.Title.IsShown(window, screen)) return;
        }
        throw new InvalidOperationException("The title menu kept being covered by popups.");
    }

    private static void AcceptPopup(GameWindow window, ScreenReader screen, Child game)
    {
        Stopping.Pause(PopupSettles);
        Press(window, game, GameScreens.PopupOk, "the popup's OK", ReactionTimeout, () => !GameScreens.Popup.IsShown(window, screen));
    }

    /// <summary>Waits until one of the screens shows and returns it.</summary>
    private static ScreenMark WaitFor(GameWindow window, ScreenReader screen, Child game, TimeSpan timeout, params ScreenMark[] marks)
    {
        ScreenMark? shown = null;
        Stopping.Until(() => (shown = marks.FirstOrDefault(mark => mark.IsShown(window, screen))) != null,
            timeout, string.Join(" or ", marks.Select(mark => mark.Name)), game);
        return shown!;
    }
}
