namespace Game.story;

/// <summary>
/// Everything a story line can change, as it stood just before the line played: where the story
/// is and which branch it took, the heart score, the background and music, the line whose figures
/// and the texts on stage, the touch's outcome, how many album pictures the story had recorded and
/// how many moves of the heart score waited.
/// </summary>
internal sealed record StorySnapshot(
    int Index,
    int ChoiceNumber,
    bool SkipFlag,
    int HeartScore,
    bool BasicBackground,
    string Background,
    string Music,
    (int Line, int Choice) Figures,
    string Speaker,
    string Words,
    bool SkinshipFlag,
    int SkinshipChoice,
    bool NariBikini,
    int PhotosRecorded,
    HistoryVoice? TouchVoice,
    int AffectionMoves);
