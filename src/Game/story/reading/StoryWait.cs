namespace Game.story;

/// <summary>What the story waits for now.</summary>
public enum StoryWait
{
    /// <summary>A fade, a box or a voice is under way; it goes on by itself.</summary>
    Busy,

    /// <summary>A line is shown and waits for the next button.</summary>
    Next,

    /// <summary>The choice box is open.</summary>
    Choice,

    /// <summary>The touch interaction waits for a touch.</summary>
    Touch,

    /// <summary>A popup, an illustration or her profile waits for the player.</summary>
    Player,

    /// <summary>The story has ended.</summary>
    Ended,
}
