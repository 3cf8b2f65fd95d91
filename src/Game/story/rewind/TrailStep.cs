namespace Game.story;

/// <summary>One line the story has played, with the state before it and what it showed.</summary>
internal sealed class TrailStep(StorySnapshot before)
{
    public StorySnapshot Before { get; } = before;

    /// <summary>The line waited for the player; a background change goes on by itself and is no place to come back to.</summary>
    public bool Stop { get; set; } = true;

    public HistoryLine? Line { get; set; }

    /// <summary>The line had been read before it was shown this time.</summary>
    public bool WasRead { get; set; }
}
