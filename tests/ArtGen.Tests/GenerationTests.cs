/*
 * Runs the generator on a few catalogue names and checks three things: a second run gives the same
 * bytes, pictures have their catalogue size and enough solid pixels, and pictures meant to be told
 * apart really differ. The two difference tests go through LeastDifferentPair, which makes the
 * named pictures, has ChangedShare compare each pair over one rectangle, and returns the closest
 * pair, so the assertion can name it. Each test calls Generator.Run for itself; only the constant
 * name lists and rectangles are shared.
 */
using ArtGen.Catalogue;
using ArtGen.Output;

namespace ArtGen.Tests;

public class GenerationTests
{
    private static readonly string[] Sample = ["g2_b_1", "g3_f_5", "bg_beach", "illust_date_4", "btn_p2_1_txt3_JP", "OrvoAD/_ORVO/KO/endpopup_box"];

    private static readonly string[] Sounds = ["bgm_kakao", "e_fireworks", "girl3_date_2_sound_1"];

    [Fact]
    public void The_same_entries_give_the_same_bytes_twice()
    {
        var entries = Sample.Select(GameAssets.Find).ToList();
        var first = Generator.Run(entries);
        var second = Generator.Run(entries);
        Assert.All(first.Pictures.Zip(second.Pictures), pair =>
        {
            Assert.Equal(pair.First.Png, pair.Second.Png);
            Assert.Equal(pair.First.Texture.Pixels, pair.Second.Texture.Pixels);
        });
        var sounds = Generator.Run(Sounds.Select(GameAssets.Find)).Sounds;
        Assert.All(sounds.Zip(Generator.Run(Sounds.Select(GameAssets.Find)).Sounds), pair => Assert.Equal(pair.First.Wav, pair.Second.Wav));
    }

    [Fact]
    public void Pictures_have_the_catalogue_size_and_real_content()
    {
        var made = Generator.Run(Sample.Select(GameAssets.Find));
        Assert.All(made.Pictures, p =>
        {
            Assert.Equal((p.Entry.Width, p.Entry.Height), (p.Texture.Width, p.Texture.Height));
            var opaque = 0;
            // Starting at 3 and stepping by 4 visits just the alpha bytes. A 720 x 1280 picture
            // needs more than 46,080 pixels (a twentieth) with alpha above 200 to pass.
            for (var i = 3; i < p.Texture.Pixels.Length; i += 4) if (p.Texture.Pixels[i] > 200) opaque++;
            Assert.True(opaque > p.Texture.Width * p.Texture.Height / 20, $"{p.Entry.Name} is nearly empty.");
        });
    }

    /// <summary>
    /// Each pair of a heroine's eight faces differs in a good share of the region of brows, eyes and mouth,
    /// so an expression reads at the size the story scene draws it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Faces_differ_visibly_by_expression(int heroine)
    {
        // The feature region holds 180 x 135 = 24,300 pixels, so 8 % asks for at least 1,944
        // changed ones in the closest pair.
        var worst = LeastDifferentPair(Enumerable.Range(1, 8).Select(f => $"g{heroine}_f_{f}"), FeatureRegion);
        Assert.True(worst.Share >= 0.08, $"{worst.Pair} differ in only {worst.Share:P1} of the brows, eyes and mouth.");
    }

    [Fact]
    public void The_protagonists_hair_styles_differ_in_outline()
    {
        var worst = LeastDifferentPair(Enumerable.Range(1, 5).Select(h => $"b_b_{h}"), HeadRegion);
        Assert.True(worst.Share >= 0.1, $"{worst.Pair} differ in only {worst.Share:P1} of the head.");
    }

    /// <summary>Brows, eyes and mouth in a 240 x 240 face picture.</summary>
    private static readonly (int X, int Y, int W, int H) FeatureRegion = (30, 90, 180, 135);

    /// <summary>The head and the hair round it in a 640 x 1200 figure picture.</summary>
    private static readonly (int X, int Y, int W, int H) HeadRegion = (180, 20, 280, 320);

    private static (double Share, string Pair) LeastDifferentPair(IEnumerable<string> names, (int X, int Y, int W, int H) region)
    {
        var pictures = Generator.Run(names.Select(GameAssets.Find)).Pictures;
        // 1.0 is the largest share possible, so a pair replaces it as soon as some pixel of the
        // region stays alike. With fewer than two pictures it is returned unchanged.
        var worst = (Share: 1.0, Pair: "");
        for (var a = 0; a < pictures.Count; a++)
        for (var b = a + 1; b < pictures.Count; b++)
        {
            var share = ChangedShare(pictures[a].Texture, pictures[b].Texture, region);
            if (share < worst.Share) worst = (share, $"{pictures[a].Entry.Name} and {pictures[b].Entry.Name}");
        }
        return worst;
    }

    /// <summary>The share of the region's pixels whose colour (weighted by cover) changes by more than a clear step.</summary>
    private static double ChangedShare(Engine.Rendering.Texture a, Engine.Rendering.Texture b, (int X, int Y, int W, int H) region)
    {
        var changed = 0;
        for (var y = region.Y; y < region.Y + region.H; y++)
        for (var x = region.X; x < region.X + region.W; x++)
        {
            // The offset comes from the first picture's width and is used for both, so the two
            // must be equally wide and contain the whole region.
            var i = (y * a.Width + x) * 4;
            var difference = 0;
            // Colour is multiplied by alpha before comparing, so colour hidden under clear pixels
            // does not count. Between opaque pixels, a change of 20 in each channel sums to 60 and
            // is ignored, while 21 gives 63 and counts.
            for (var c = 0; c < 3; c++) difference += Math.Abs(a.Pixels[i + c] * a.Pixels[i + 3] - b.Pixels[i + c] * b.Pixels[i + 3]) / 255;
            difference += Math.Abs(a.Pixels[i + 3] - b.Pixels[i + 3]);
            if (difference > 60) changed++;
        }
        return changed / (double)(region.W * region.H);
    }
}
