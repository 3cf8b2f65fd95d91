namespace ArtGen.Backgrounds;

/// <summary>What windows look out on, drawn at the stage's own horizon so it lines up across every pane.</summary>
internal static class Views
{
    /// <summary>The school grounds: sky and clouds, far hills, the tops of trees and the town below the sill.</summary>
    public static void Campus(Stage s)
    {
        var h = s.View.Horizon;
        s.Blurred(1.4f, () =>
        {
            Outdoors.Sky(s, 40);
            if (!s.Light.Dark) Outdoors.Clouds(s, 5, 40, h - 120, 0.85f);
            Outdoors.Ridge(s, 6, 60, 900, 0x7A9AB0, 11);
            Outdoors.Town(s, 30, 70, 300, 0xC8CCD8, 12, 0.4f);
            Outdoors.Ground(s, 28, 0x9AB48A, 0x7A9A6A);
            for (var i = 0; i < 9; i++) Outdoors.Tree(s, -14 + i * 3.4f, 26 + i % 3 * 5, 7, i % 2 == 0 ? 0x7AAE6Au : 0x8ABC72u);
        });
    }

    /// <summary>A sea-city street seen from a room upstairs: sky, roofs and the far sea.</summary>
    public static void Town(Stage s)
    {
        var h = s.View.Horizon;
        s.Blurred(1.4f, () =>
        {
            Outdoors.Sky(s);
            if (!s.Light.Dark) Outdoors.Clouds(s, 4, 40, h - 140, 0.85f);
            Outdoors.Sea(s, h + 14, 0x6AA8D0, 0x5A98C8);
            Outdoors.Town(s, 60, 120, 160, 0xC8C4D0, 21, 0.45f);
            Outdoors.Ground(s, 58, 0xA8A4A8, 0x8A8690);
        });
    }
}
