namespace Game.Tests.playthrough;

/// <summary>How a story was opened, as the player opened it.</summary>
public abstract record StoryOpening
{
    /// <summary>The new game's first story, from the title.</summary>
    public sealed record Prologue : StoryOpening;

    /// <summary>The story button of the room on a day without a date.</summary>
    public sealed record DayStory : StoryOpening;

    /// <summary>A date place picked on the date stage.</summary>
    public sealed record Date(int Place) : StoryOpening;

    /// <summary>The summer date from the swimsuit popup, with heroine index <paramref name="Heroine"/>.</summary>
    public sealed record Summer(int Heroine) : StoryOpening;

    /// <summary>The trip of day 22, confirmed in the room.</summary>
    public sealed record Trip : StoryOpening;

    /// <summary>The goodbye story, confirmed after choosing heroine index <paramref name="NewHeroine"/> in the transfer popup.</summary>
    public sealed record Goodbye(int NewHeroine) : StoryOpening;

    /// <summary>Day 36, which the room opens by itself.</summary>
    public sealed record Ending : StoryOpening;
}

/// <summary>
/// What the room showed once it settled: its title bar, its affection label, what it opened, and
/// the notices it asked on entry (by text key, or the text itself for one the run does not know).
/// </summary>
public sealed record RoomView(string Title, int Gold, string Affection, bool InterimCheck, bool TripOffered, string Notices);

/// <summary>
/// What the player did, told by the play-through as it does it, in the player's terms: what was
/// tapped, bought and answered. A model of the rules listens and works out what must be stored.
/// </summary>
public interface IPlayObserver
{
    /// <summary>The attendance reward of the title menu was taken.</summary>
    void Attended();

    /// <summary>A toast said that the maker's timed event paid this much gold.</summary>
    void ServerGift(int gold);

    /// <summary>The room's tutorial was played through, taking her clothes it offers.</summary>
    void TutorialPlayed();

    /// <summary>A heroine index was chosen on the transfer panel, which starts her run.</summary>
    void ChoseOnPanel(int heroine);

    /// <summary>The transfer popup's heroine was chosen and the goodbye question confirmed.</summary>
    void ConfirmedTransfer(int newHeroine);

    void StoryOpened(StoryOpening opening);

    /// <summary>A date place was tapped and its date confirmed (bought, when it was not yet).</summary>
    void DatePicked(int place);

    /// <summary>The date stage's skip was confirmed.</summary>
    void DateSkipped();

    /// <summary>The story was left with its back button before its end.</summary>
    void StoryLeft();

    /// <summary>A story answer worth this score, as its file gives it, was taken.</summary>
    void Chose(int score);

    /// <summary>Touch point 1 (light) or 2 (bold) was touched.</summary>
    void Touched(int point);

    /// <summary>An illustration was closed with its title button.</summary>
    void IllustrationClosed();

    /// <summary>The story's end was reached; its title bar and the texts its message boxes showed.</summary>
    void StoryEnded(string title, IReadOnlyList<string> shownTexts);

    void TalkOpened();

    /// <summary>A talk answer with the tag and points its button carries was sent.</summary>
    void TalkAnswered(int tag, int points);

    /// <summary>The talk was left with its back button before its end.</summary>
    void TalkLeft();

    /// <summary>The gift voucher of the event talk was bought.</summary>
    void GiftBought();

    /// <summary>The talk's closing notice was closed.</summary>
    void TalkEnded();

    /// <summary>The game was quit and started again from what it stored.</summary>
    void Restarted();

    /// <summary>A gold pack was confirmed; its label promised this much gold.</summary>
    void PackBought(int gold);

    /// <summary>An item of the type and index was bought, from the room's list or from the interim check.</summary>
    void ItemBought(int type, int index, bool fromInterimCheck);

    /// <summary>The heroine's new look was bought in the look change screen.</summary>
    void LookBought();

    void SwimsuitBought(int heroine);

    void SwimsuitWorn(int heroine, bool worn);

    /// <summary>The title menu is up again.</summary>
    void TitleShown();

    /// <summary>The room came up; what it opens on entry follows from the state at this moment.</summary>
    void RoomEntered();

    /// <summary>The room settled after the player came in (and answered what it opened); what it showed.</summary>
    void RoomShown(RoomView view);

    /// <summary>The album's four folders showed these unlocked counts ("(2/5)" is 2), folder 1 first.</summary>
    void AlbumShown(IReadOnlyList<int> counts);
}
