namespace ArtGen.Figures;

internal enum EyeShape { Open, Smiling, Closed, Wide, Teary, Half }

internal enum MouthShape { Neutral, Smile, Laugh, Round, Frown, Pout, Wavy, Flat, Grin }

/// <summary>What a face does: eyes, gaze, brows, mouth and the little marks around them.</summary>
/// <param name="BrowTilt">Positive lifts the inner ends (worry, sadness), negative lowers them (anger).</param>
internal sealed record Expression(
    string Label, EyeShape Eyes, MouthShape Mouth, float LookX = 0, float LookY = 0, float BrowTilt = 0,
    float BrowLift = 0, float Blush = 0.25f, bool Tears = false, bool Sweat = false, bool Anger = false, bool Sparkle = false)
{
    public static readonly Expression Normal = new("normal", EyeShape.Open, MouthShape.Neutral);
    public static readonly Expression Smile = new("smile", EyeShape.Smiling, MouthShape.Smile, Blush: 0.4f);
    public static readonly Expression Shy = new("shy blush", EyeShape.Half, MouthShape.Wavy, LookX: 0.6f, LookY: 0.3f, BrowTilt: 0.6f, Blush: 1f);
    public static readonly Expression Laugh = new("laugh", EyeShape.Closed, MouthShape.Laugh, BrowLift: 4, Blush: 0.55f);
    public static readonly Expression Surprised = new("surprised", EyeShape.Wide, MouthShape.Round, BrowLift: 12, Blush: 0.2f, Sparkle: true);
    public static readonly Expression Sad = new("sad", EyeShape.Teary, MouthShape.Frown, LookY: 0.4f, BrowTilt: 1f, Blush: 0.2f, Tears: true);
    public static readonly Expression Angry = new("angry", EyeShape.Half, MouthShape.Pout, BrowTilt: -1f, Blush: 0.5f, Anger: true);
    public static readonly Expression Thinking = new("thinking", EyeShape.Open, MouthShape.Flat, LookX: -0.6f, LookY: -0.7f, BrowTilt: 0.3f, BrowLift: 3);

    public static readonly Expression Troubled = new("troubled", EyeShape.Open, MouthShape.Wavy, BrowTilt: 0.9f, Blush: 0.1f, Sweat: true);
    public static readonly Expression Serious = new("serious", EyeShape.Half, MouthShape.Flat, BrowTilt: -0.5f, Blush: 0f);
    public static readonly Expression Grin = new("grin", EyeShape.Closed, MouthShape.Grin, BrowLift: 3, Blush: 0.3f);

    /// <summary>A heroine's eight faces by picture number: Sobin's smile, shy and laugh sit at other numbers.</summary>
    public static Expression ForHeroine(int heroine, int faceNumber) => (heroine, faceNumber) switch
    {
        (_, 1) => Normal,
        (2, 2) => Shy,
        (2, 3) => Smile,
        (2, 4) => Laugh,
        (_, 2) => Smile,
        (_, 3) => Laugh,
        (_, 4) => Shy,
        (_, 5) => Surprised,
        (_, 6) => Sad,
        (_, 7) => Angry,
        (_, 8) => Thinking,
        _ => throw new ArgumentOutOfRangeException(nameof(faceNumber), $"Heroines have faces 1..8, not {faceNumber}."),
    };

    /// <summary>The protagonist's seven faces ("b_a_1".."b_a_7").</summary>
    public static Expression ForProtagonist(int faceNumber) => faceNumber switch
    {
        1 => Normal with { Blush = 0f },
        2 => Smile with { Blush = 0.1f },
        3 => Grin,
        4 => Surprised with { Blush = 0f, Sparkle = false },
        5 => Troubled,
        6 => Serious,
        7 => Shy with { LookX = 0.5f, Mouth = MouthShape.Wavy },
        _ => throw new ArgumentOutOfRangeException(nameof(faceNumber), $"The protagonist has faces 1..7, not {faceNumber}."),
    };
}
