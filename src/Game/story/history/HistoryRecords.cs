namespace Game.story;

/// <summary>The voice a line played: a sound item, and the part of it from start to stop seconds (0 and 0: all of it).</summary>
public sealed record HistoryVoice(string Item, float Start, float Stop)
{
    public bool IsPart => Start > 0 || Stop > 0;
}

/// <summary>One shown line: who spoke, what was said, and the voice it had.</summary>
public sealed record HistoryLine(string Speaker, string Text, HistoryVoice? Voice);

/// <summary>A finished story of the run, under the title it was played with.</summary>
public sealed record HistoryStory(string Title, IReadOnlyList<HistoryLine> Lines);
