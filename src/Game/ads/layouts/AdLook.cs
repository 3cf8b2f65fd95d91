using Engine.Objects;

namespace OrvoSDK;

/// <summary>Depths, sizes and colours of the ad canvas. Its panels lie above every panel of the game, popups and fades included.</summary>
internal static class AdLook
{
    public const int StripDepth = 1000;
    public const int StripListDepth = 1001;
    public const int PopupDepth = 1010;
    public const int ExitDepth = 1020;
    public const int ExitListDepth = 1021;

    /// <summary>The picture of the front, mid and notice popups in portrait, in design units.</summary>
    public const float PictureWidth = 620;
    public const float PictureHeight = 1102;

    public static readonly Color Dim = new(0.06f, 0.04f, 0.12f, 0.74f);
    public static readonly Color Ink = new(0.24f, 0.2f, 0.34f);
    public static readonly Color Slot = new(0.9f, 0.88f, 0.96f);
}
