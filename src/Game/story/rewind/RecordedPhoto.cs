namespace Game.story;

/// <summary>An album picture the story recorded, and whether the album had it before.</summary>
internal sealed record RecordedPhoto(int Group, int GirlNo, bool HadBefore);
