using Engine.Objects;

namespace Game.story;

/// <summary>What the date stage needs from the story scene it sits in: the story player's state lives there.</summary>
public interface IDateStageHost
{
    /// <summary>Remembers the chosen date place (0..4); the story reads it when the date's story ends.</summary>
    void SetDatePlace(int place);

    /// <summary>Adds to the heart score of the story about to be played.</summary>
    void AddHeartScore(int points);

    /// <summary>Marks that the story to play is the chosen date.</summary>
    void MarkDateStarted();

    /// <summary>Dresses the protagonist figure in his current look.</summary>
    void DressProtagonist(GameObject characterMen);
}
