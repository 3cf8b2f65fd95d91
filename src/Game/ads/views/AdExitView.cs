using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>The parts of the exit popup: its large graphic, its app list and its two button groups.</summary>
public sealed class AdExitView : Component
{
    public RawImage? Graphic;
    public AdTapAction? GraphicTap;
    public AdIconContainer? List;

    /// <summary>Cancel and quit, shown when the player asked to leave the game.</summary>
    public GameObject? ExitGroup;

    /// <summary>A single close button, shown when the player only browses the apps.</summary>
    public GameObject? CloseGroup;

    public AdTapAction? CancelTap;
    public AdTapAction? QuitTap;
    public AdTapAction? CloseTap;

    public bool IsVisible => gameObject.ActiveSelf;

    public void ChooseMode(bool exit)
    {
        ExitGroup?.SetActive(exit);
        CloseGroup?.SetActive(!exit);
    }
}
