namespace Game.story;

/// <summary>
/// The names story lines use in their character field to say who is drawn: the five heroines in
/// order of their numbers, and the protagonist. They must equal the names in the shipped stories.
/// </summary>
public static class DisplayNames
{
    public const string Nari = "Nari";
    public const string Sobin = "Sobin";
    public const string Haneul = "Haneul";
    public const string Ilha = "Ilha";
    public const string Mirae = "Mirae";
    public const string Junho = "Junho";

    /// <summary>Heroine 1 to heroine 5 (index 0..4).</summary>
    public static readonly IReadOnlyList<string> Heroines = [Nari, Sobin, Haneul, Ilha, Mirae];

    public const string Protagonist = Junho;

    /// <summary>The six names: the heroines, then the protagonist.</summary>
    public static readonly IReadOnlyList<string> All = [.. Heroines, Protagonist];
}
