using Engine.Objects;

namespace Game.talk;

/// <summary>The messenger's colours and the places its layouts share (design units, origin at the centre, y up).</summary>
internal static class TalkLook
{
    public static readonly Color ChatBackground = new(0.80f, 0.86f, 0.93f);
    public static readonly Color Ink = new(0.18f, 0.17f, 0.22f);
    public static readonly Color SoftInk = new(0.38f, 0.38f, 0.46f);
    public static readonly Color Bar = new(0.97f, 0.97f, 0.99f);
    public static readonly Color ChoiceBacking = new(1f, 1f, 1f, 0.88f);

    public const int ChatDepth = 10;
    public const int BarDepth = 20;
    public const int ChoiceDepth = 25;
    public const int HeartDepth = 30;
    public const int IllustDepth = 40;
    public const int IllustButtonDepth = 45;
    public const int BlackDepth = 50;

    public const float TopBarY = 590;
    public const float TopBarHeight = 100;
    public const float BottomBarY = -585;
    public const float BottomBarHeight = 110;

    /// <summary>The chat runs between the two bars.</summary>
    public const float ChatTop = TopBarY - TopBarHeight / 2;
    public const float ChatBottom = BottomBarY + BottomBarHeight / 2;

    /// <summary>Where the first row's centre sits, and where the newest sits once the chat has filled up.</summary>
    public const float FirstRowY = ChatTop - 75;
    public const float NewestRowY = -180;
}
