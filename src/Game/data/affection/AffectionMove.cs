namespace Game.data;

/// <summary>What moved the heroine's affection.</summary>
public enum AffectionKind
{
    /// <summary>An answer in a story; its text is the answer's.</summary>
    Answer,

    /// <summary>A light touch.</summary>
    LightTouch,

    /// <summary>A bold touch.</summary>
    BoldTouch,

    /// <summary>The hearts of a date's place.</summary>
    DateHearts,

    /// <summary>An answer in a talk; its text is the answer's.</summary>
    TalkAnswer,

    /// <summary>A talk's answers sent before the game was left and taken up again, kept only as their sum.</summary>
    EarlierTalkAnswers,
}

/// <summary>One thing that moved the affection, and by how much (an answer replacing a score can lower it).</summary>
public sealed record AffectionMove(AffectionKind Kind, string Text, int Points);

/// <summary>
/// What one story or talk added to the affection when it ended: its day, what was played, the moves
/// that made up the points, and the charm (affection and looks) right after.
/// </summary>
public sealed record AffectionEntry(int Day, AffectionSource Source, IReadOnlyList<AffectionMove> Moves, int Credited, int CharmAfter)
{
    public int MovesSum => Moves.Sum(m => m.Points);
}

public enum AffectionSource
{
    Story,
    Date,
    Talk,
}
