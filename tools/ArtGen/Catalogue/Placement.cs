namespace ArtGen.Catalogue;

/// <summary>Where a generated asset goes.</summary>
public enum Placement
{
    /// <summary>The interface atlas that ships with the game.</summary>
    Atlas,
    /// <summary>Every heroine bundle (backgrounds, music, effects).</summary>
    EveryHeroineBundle,
    /// <summary>The bundle of the entry's heroine only (her voices).</summary>
    HeroineBundle,
    /// <summary>The entry's heroine bundle and the album bundle (her illustrations).</summary>
    HeroineAndPhotoBundle,
    /// <summary>The album bundle only.</summary>
    PhotoBundle,
}
