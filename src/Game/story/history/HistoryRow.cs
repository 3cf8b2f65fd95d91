namespace Game.story;

/// <summary>One row of the history: a story's title, or a line with whether its voice can play and the step to go back to (−1: none).</summary>
public sealed record HistoryRow(string? Header, HistoryLine? Line, bool CanReplay, int ReturnStep)
{
    public static HistoryRow Title(string title) => new(title, null, false, -1);
}
