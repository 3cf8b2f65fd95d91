namespace ArtGen.Figures;

internal enum EyeShape { Open, Smiling, Closed, Wide, Teary, Half, Glare }

/// <summary>Mouths; <see cref="Rest"/> is the character's own resting mouth.</summary>
internal enum MouthShape { Rest, Smile, Laugh, Round, Frown, Pout, Wavy, Flat, Grin, Side, Grit }

/// <summary>What a face does: eyes, gaze, brows, mouth and the little marks around them.</summary>
/// <param name="BrowTilt">Positive lifts the inner ends (worry, sadness), negative lowers them (anger).</param>
/// <param name="BrowRaise">Lifts one brow (the one on the picture's right) above the other.</param>
internal sealed record Expression(
    string Label, EyeShape Eyes, MouthShape Mouth, float LookX = 0, float LookY = 0, float BrowTilt = 0,
    float BrowLift = 0, float Blush = 0.25f, bool Tears = false, bool Sweat = false, bool Anger = false, bool Sparkle = false,
    bool Thought = false, float BrowRaise = 0, bool Joy = false)
{
    public static readonly Expression Normal = new("normal", EyeShape.Open, MouthShape.Rest);
    public static readonly Expression Smile = new("smile", EyeShape.Smiling, MouthShape.Smile, BrowLift: 3, Blush: 0.5f);
    public static readonly Expression Shy = new("shy blush", EyeShape.Half, MouthShape.Wavy, LookX: 0.8f, LookY: 0.6f, BrowTilt: 0.8f, Blush: 1f);
    public static readonly Expression Laugh = new("laugh", EyeShape.Closed, MouthShape.Laugh, BrowLift: 6, Blush: 0.6f, Joy: true);
    public static readonly Expression Surprised = new("surprised", EyeShape.Wide, MouthShape.Round, BrowLift: 14, Blush: 0.15f, Sparkle: true);
    public static readonly Expression Sad = new("sad", EyeShape.Teary, MouthShape.Frown, LookY: 0.5f, BrowTilt: 1.3f, Blush: 0.3f, Tears: true);
    public static readonly Expression Angry = new("angry", EyeShape.Glare, MouthShape.Pout, BrowTilt: -1.3f, Blush: 0.55f, Anger: true);
    public static readonly Expression Thinking = new("thinking", EyeShape.Open, MouthShape.Side, LookX: -0.85f, LookY: -0.75f, BrowTilt: 0.2f, BrowRaise: 7, Blush: 0.1f, Thought: true);

    public static readonly Expression Troubled = new("troubled", EyeShape.Open, MouthShape.Wavy, BrowTilt: 1f, Blush: 0.1f, Sweat: true);
    public static readonly Expression Serious = new("serious", EyeShape.Half, MouthShape.Flat, BrowTilt: -0.6f, Blush: 0f);
    public static readonly Expression Grin = new("grin", EyeShape.Closed, MouthShape.Grin, BrowLift: 4, Blush: 0.3f, Joy: true);

    /// <summary>A heroine's eight faces by picture number: Sobin's smile, shy and laugh sit at other numbers.</summary>
    public static Expression ForHeroine(int heroine, int faceNumber)
    {
        var e = (heroine, faceNumber) switch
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
        // The athlete grits her teeth when she is angry instead of pouting.
        return heroine == 3 && e == Angry ? e with { Mouth = MouthShape.Grit } : e;
    }

    /// <summary>The protagonist's seven faces ("b_a_1".."b_a_7").</summary>
    public static Expression ForProtagonist(int faceNumber) => faceNumber switch
    {
        1 => Normal with { Blush = 0f },
        2 => Smile with { Blush = 0.1f },
        3 => Grin,
        4 => Surprised with { Blush = 0f, Sparkle = false },
        5 => Troubled,
        6 => Serious,
        7 => Shy with { LookX = 0.6f },
        _ => throw new ArgumentOutOfRangeException(nameof(faceNumber), $"The protagonist has faces 1..7, not {faceNumber}."),
    };
}
