namespace Game.story;

/// <summary>The kinds of story the player plays, in the order the selection tests them.</summary>
public enum StoryKind
{
    Summer,
    Date,
    Prologue,
    Walk,
    Goodbye,
    Event,
    Ending,
    School,
}
