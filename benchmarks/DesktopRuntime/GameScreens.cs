using System.Numerics;

namespace DesktopRuntime;

/// <summary>A screen of the game told by the colours at a few design points.</summary>
public sealed record ScreenMark(string Name, params (Vector2 Point, Rgb Colour)[] Points)
{
    public bool IsShown(GameWindow window, ScreenReader screen) =>
        Points.All(p => window.ColourAt(screen, p.Point).Near(p.Colour));
}

/// <summary>
/// The screens the benchmark passes on its way to the story, and the widgets it presses, in design
/// coordinates from the game's layouts (BootSceneLayouts, TitleSceneLayout, PopupLayout); the
/// colours are those the game draws there.
/// </summary>
public static class GameScreens
{
    public static readonly Vector2 PermissionCheck = new(-230, -350);
    public static readonly Vector2 PermissionStart = new(0, -450);
    public static readonly Vector2 PopupOk = new(0, -140);
    public static readonly Vector2 TitleNewGame = new(0, -190);

    /// <summary>The permission notice's background above its panel.</summary>
    public static readonly ScreenMark Permission = new("the permission screen", (new Vector2(0, 600), new Rgb(255, 240, 245)));

    /// <summary>A one-button popup: its box and its OK button.</summary>
    public static readonly ScreenMark Popup = new("a popup",
        (new Vector2(-250, 0), new Rgb(255, 247, 250)), (PopupOk, new Rgb(239, 131, 165)));

    /// <summary>The title menu's "new game" button, not dimmed by a popup.</summary>
    public static readonly ScreenMark Title = new("the title menu", (new Vector2(-150, -190), new Rgb(237, 105, 143)));

    /// <summary>The story's title bar and its text box.</summary>
    public static readonly ScreenMark Story = new("the story screen",
        (new Vector2(-200, 600), new Rgb(168, 141, 216)), (new Vector2(-300, -350), new Rgb(246, 243, 251)));
}
