using ArtGen.Catalogue;
using ArtGen.Output;

namespace ArtGen.Tests;

/// <summary>
/// Where limbs and hair meet the body of a side character's silhouette no seam lets the background
/// through: under the flat tint a speck of a few clear pixels enclosed by the shape shows at once.
/// Real gaps (between an arm and the waist, between the legs) are far larger.
/// </summary>
public class PinholeTests
{
    private const int Clear = 180, LargestPinhole = 40;

    public static TheoryData<string> Silhouettes => new(GameAssets.All.OfType<PictureEntry>()
        .Select(e => e.Name).Where(n => n.StartsWith("s_", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(Silhouettes))]
    public void A_silhouette_has_no_pinholes(string name)
    {
        var texture = Generator.Run([GameAssets.Find(name)]).Pictures[0].Texture;
        var pinholes = EnclosedClearRegions(texture.Pixels, texture.Width, texture.Height).Where(r => r.Size <= LargestPinhole).ToList();
        Assert.True(pinholes.Count == 0, $"{name} has pinholes at {string.Join(", ", pinholes.Select(p => $"({p.X}, {p.Y}) of {p.Size} px"))}.");
    }

    [Fact]
    public void A_speck_inside_a_shape_is_found_and_a_clear_border_is_not()
    {
        const int w = 12, h = 12;
        var pixels = new byte[w * h * 4];
        for (var y = 2; y < 10; y++)
        for (var x = 2; x < 10; x++)
            pixels[(y * w + x) * 4 + 3] = 255;
        pixels[(5 * w + 5) * 4 + 3] = 90;
        pixels[(5 * w + 6) * 4 + 3] = 120;
        var found = EnclosedClearRegions(pixels, w, h).ToList();
        Assert.Equal([(5, 5, 2)], found.Select(r => (r.X, r.Y, r.Size)));
    }

    /// <summary>Connected clear pixels (4-neighbours) that do not reach the picture's edge, with their first pixel and size.</summary>
    private static IEnumerable<(int X, int Y, int Size)> EnclosedClearRegions(byte[] rgba, int w, int h)
    {
        var seen = new bool[w * h];
        bool IsClear(int i) => rgba[i * 4 + 3] < Clear;
        for (var start = 0; start < w * h; start++)
        {
            if (seen[start] || !IsClear(start)) continue;
            var (size, touchesEdge) = (0, false);
            var stack = new Stack<int>([start]);
            seen[start] = true;
            while (stack.Count > 0)
            {
                var i = stack.Pop();
                size++;
                int x = i % w, y = i / w;
                if (x == 0 || y == 0 || x == w - 1 || y == h - 1) touchesEdge = true;
                foreach (var n in new[] { x > 0 ? i - 1 : -1, x < w - 1 ? i + 1 : -1, y > 0 ? i - w : -1, y < h - 1 ? i + w : -1 })
                    if (n >= 0 && !seen[n] && IsClear(n))
                    {
                        seen[n] = true;
                        stack.Push(n);
                    }
            }
            if (!touchesEdge) yield return (start % w, start / w, size);
        }
    }
}
