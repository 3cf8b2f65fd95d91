/*
 * Checks the layout of the title picture: one face for each of the five heroines, inside the space
 * kept for faces, and not hidden by a figure drawn after it. Slot order is taken as painting
 * order, so each later slot is drawn alone on a clear layer and its pixels are counted over the
 * faces of the earlier ones.
 */
using ArtGen.Interface;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Tests;

public class TitlePictureTests
{
    [Fact]
    public void Every_face_of_the_title_shows_whole_between_the_logo_and_the_menu()
    {
        var slots = TitlePictures.Title;
        Assert.Equal([1, 2, 3, 4, 5], slots.Select(s => s.Heroine).Order());
        Assert.All(slots, slot => Assert.True(
            slot.Face.Left >= 0 && slot.Face.Right <= 720 && slot.Face.Top >= TitlePictures.TitleFacesTop && slot.Face.Bottom <= TitlePictures.TitleFacesBottom,
            $"Heroine {slot.Heroine}'s face {slot.Face} leaves the space kept for faces."));
        for (var later = 1; later < slots.Length; later++)
        {
            using var layer = Raster.Draw(720, 1280, slots[later].Draw);
            for (var earlier = 0; earlier < later; earlier++)
            {
                var face = Inner(slots[earlier].Face);
                var covered = 0;
                // Faint pixels, with alpha up to 40, do not count as cover. For a face square of
                // 200 the inner part is 140 x 152, so at most 212 covered pixels pass the 1 %
                // limit.
                for (var y = (int)face.Top; y < (int)face.Bottom; y++)
                for (var x = (int)face.Left; x < (int)face.Right; x++)
                    if (layer.GetPixel(x, y).Alpha > 40) covered++;
                Assert.True(covered < face.Width * face.Height * 0.01f,
                    $"Heroine {slots[later].Heroine} covers {covered} pixels of heroine {slots[earlier].Heroine}'s face.");
            }
        }
    }

    /// <summary>The face itself inside its square: the square's corners hold only hair.</summary>
    private static SKRect Inner(SKRect square) => SKRect.Inflate(square, -square.Width * 0.15f, -square.Height * 0.12f);
}
