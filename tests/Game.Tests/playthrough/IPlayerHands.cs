namespace Game.Tests.playthrough;

/// <summary>
/// What a play-through needs from the game it plays: one frame of time, a tap on an object by its
/// path, and a quit and start again. A headless session gives these; a window run can too.
/// </summary>
public interface IPlayerHands
{
    /// <summary>Runs one frame; waits a little in real time first while requests are in flight.</summary>
    void Frame();

    /// <summary>Taps the active object at the path; false when it is missing or something covers it.</summary>
    bool Tap(string path);

    /// <summary>Quits the game and starts it again from what it stored.</summary>
    void Restart();
}
