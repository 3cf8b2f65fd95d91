namespace DesktopRuntime;

/// <summary>
/// Plays the first run up to the prologue with real input: ticks the permission box, starts, accepts
/// the attendance popup when it shows, presses "はじめから" on the title menu and accepts the download
/// notice, until the story screen shows.
/// </summary>
public static class GameRoute
{
    private static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(30);

    // The story waits for heroine 1's pictures from the content server the game runs itself.
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(90);

    // A popup grows in; it is pressed once it stands.
    private static readonly TimeSpan PopupSettles = TimeSpan.FromMilliseconds(600);
    private static readonly TimeSpan TitleSettles = TimeSpan.FromSeconds(1);

    public static void ToStory(GameWindow window, ScreenReader screen, Child game)
    {
        window.Click(GameScreens.PermissionCheck);
        ScreenWatch.WaitForChange(screen, game, TimeSpan.FromSeconds(10), "the permission box to show its tick");
        window.Click(GameScreens.PermissionStart);

        ReachTitle(window, screen, game);
        window.Click(GameScreens.TitleNewGame);

        if (WaitFor(window, screen, game, ScreenTimeout, GameScreens.Story, GameScreens.Popup) == GameScreens.Popup)
        {
            AcceptPopup(window, screen, game);
            WaitFor(window, screen, game, DownloadTimeout, GameScreens.Story);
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
        game.EnsureRunning();
        window.Click(GameScreens.PopupOk);
        Stopping.Until(() => !GameScreens.Popup.IsShown(window, screen), ScreenTimeout, "the popup to close", game);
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
