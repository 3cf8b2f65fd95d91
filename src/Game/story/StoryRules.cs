namespace Game.story;

/// <summary>Numbers of the story rules that are not in the shared constant tables.</summary>
public static class StoryRules
{
    /// <summary>The day of the ending story.</summary>
    public const int EndingDay = 36;

    /// <summary>The last walk day plays the walk story without an event.</summary>
    public const int LastWalkDay = 35;

    /// <summary>The <c>end</c> value of the line that ends a story.</summary>
    public const int EndLine = 10;
}
