/*
 * Paints a long school corridor in metres on a perspective stage. Draw lays down the shell and
 * floor, then the windows, repeats a bay of doors and lockers along the right wall, and calls
 * Reflections last so that its translucent streaks fall on the finished floor.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The school corridor running away from the eye: windows on the left, classroom doors and lockers on the right.</summary>
internal static class Hallway
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(390), 45);
        var room = new Room(-1.5f, 1.7f, 2.9f, 32);
        room.Shell(s, 0xB8CCC0, 0xF4EBD8, 0xF6F2EA, 0xEDE2CC);
        room.Tiles(s, 0x8AA498, 0.5f, 0.3f);
        room.Wainscot(s, 0.12f, 0x7A9488);
        Openings.Window(s, room.OnBack(-1.2f, 1.4f, 0.9f, 2.5f), 0xFFFFFF, 2, 2, () => Views.Campus(s));
        room.WindowRow(s, -1, 1.0f, 2.2f, 2.6f, 12, 0.95f, 2.55f, 0xF4F2EE, () => Views.Campus(s), new SunShaft(0.55f, 0.3f, 0xFFF6DC, 0.4f));
        // A bay is 5.2 m long: door to 0.95, lockers 1.3 to 3.6, door 3.9 to 4.85, which leaves
        // 0.35 m before the next bay.
        for (var z = 1.6f; z < 30; z += 5.2f)
        {
            Furniture.Door(s, room, 1, z, z + 0.95f, 2.0f, 0xD8C8A8);
            SchoolProps.Lockers(s, room, 1, z + 1.3f, z + 3.6f, 1.05f, 0x9AB0C4);
            Furniture.Door(s, room, 1, z + 3.9f, z + 4.85f, 2.0f, 0xD8C8A8);
            s.Block(1.2f, 1.7f, 2.2f, 2.42f, z + 2.3f, z + 2.34f, 0xFFFFFF);
        }
        room.CeilingLights(s, [0.1f], 3.0f, 0.22f, 1.2f);
        Reflections(s, room);
    }

    /// <summary>The polished floor gives back the windows' light as soft streaks.</summary>
    private static void Reflections(Stage s, Room room)
    {
        // The start of 1.0 and step of 2.6 repeat numbers given to WindowRow in Draw; change them
        // together or the streaks drift away from the windows.
        for (var z = 1.0f; z < 24; z += 2.6f)
            s.Wash(0xFFFFFF, 0.18f, 6, V(room.Left + 0.05f, 0, z + 0.3f), V(room.Left + 0.5f, 0, z + 0.3f), V(room.Left + 0.5f, 0, z + 1.9f), V(room.Left + 0.05f, 0, z + 1.9f));
    }
}
