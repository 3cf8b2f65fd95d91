using System.Text.RegularExpressions;
using ArtGen.Catalogue;
using ArtGen.Output;
using Engine.Rendering;

namespace ArtGen.Tests;

/// <summary>The illustrations are scenes of their own: made the same way every time, and not a standing figure enlarged over a place.</summary>
public class IllustrationTests
{
    private static readonly string[] Kinds = ["illust_date_", "illust_ending_", "illust_self_", "illust_bikini_"];

    public static TheoryData<int> Heroines => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Heroines))]
    public void Each_illustration_is_full_screen_and_drawn_the_same_twice(int heroine)
    {
        var entries = Kinds.Select(k => GameAssets.Find(k + heroine)).ToList();
        var first = Generator.Run(entries).Pictures;
        var second = Generator.Run(entries).Pictures;
        Assert.Equal(Kinds.Length, first.Count);
        Assert.All(first.Zip(second), pair =>
        {
            Assert.Equal((720, 1280), (pair.First.Texture.Width, pair.First.Texture.Height));
            Assert.Equal(pair.First.Png, pair.Second.Png);
        });
    }

    /// <summary>
    /// Laid over each of her standing pictures, enlarged round her head at the sizes an illustration
    /// could use, an illustration follows few of that figure's lines below the chin: her arms, hands and
    /// body are drawn anew, not copied (her face may well stay the same).
    /// </summary>
    [Theory]
    [MemberData(nameof(Heroines))]
    public void No_illustration_is_her_standing_figure_enlarged(int heroine)
    {
        var standing = Generator.Run(GameAssets.All.Where(e => Regex.IsMatch(e.Name, $"^g{heroine}_b_\\d(_0)?$"))).Pictures;
        Assert.NotEmpty(standing);
        var illustrations = Generator.Run(Kinds.Select(k => GameAssets.Find(k + heroine))).Pictures;
        var worst = (Share: 0.0, Pair: "");
        foreach (var illustration in illustrations)
        foreach (var figure in standing)
        foreach (var scale in new[] { 1.4f, 1.7f, 2f })
        {
            var share = FollowedLines(illustration.Texture, figure.Texture, scale);
            if (share > worst.Share) worst = (share, $"{illustration.Entry.Name} over {figure.Entry.Name} at {scale}");
        }
        Assert.True(worst.Share < Followed, $"{worst.Pair} follows {worst.Share:P0} of the figure's lines.");
    }

    /// <summary>A standing figure enlarged over a place follows over half of its own lines, even in another arm pose; a scene drawn anew, well under half.</summary>
    private const double Followed = 0.45;

    /// <summary>Her head centre in a figure picture, where an illustration puts it, and the figure's chin.</summary>
    private const float FigureHeadX = 320, FigureHeadY = 210, SceneHeadX = 360, SceneHeadY = 390, FigureChin = 340;

    /// <summary>The share of the figure's lines below the chin, scaled round the head, where the illustration has a line too.</summary>
    private static double FollowedLines(Texture scene, Texture figure, float scale)
    {
        int lines = 0, followed = 0;
        for (var y = 2; y < scene.Height - 2; y += 2)
        for (var x = 2; x < scene.Width - 2; x += 2)
        {
            var fx = (int)((x - SceneHeadX) / scale + FigureHeadX);
            var fy = (int)((y - SceneHeadY) / scale + FigureHeadY);
            if (fx < 1 || fy < FigureChin || fx >= figure.Width - 1 || fy >= figure.Height - 1) continue;
            if (figure.Pixels[(fy * figure.Width + fx) * 4 + 3] < 220 || Contrast(figure, fx, fy, 1) < 90) continue;
            lines++;
            if (Contrast(scene, x, y, 2) >= 45) followed++;
        }
        return lines == 0 ? 0 : followed / (double)lines;
    }

    /// <summary>How sharply the brightness changes across a pixel, over the given reach.</summary>
    private static int Contrast(Texture t, int x, int y, int reach) =>
        Math.Abs(Brightness(t, x + reach, y) - Brightness(t, x - reach, y)) + Math.Abs(Brightness(t, x, y + reach) - Brightness(t, x, y - reach));

    private static int Brightness(Texture t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i] * 3 + t.Pixels[i + 1] * 6 + t.Pixels[i + 2]) * t.Pixels[i + 3] / 2550;
    }
}
