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
            for (var i = 3; i < p.Texture.Pixels.Length; i += 4) if (p.Texture.Pixels[i] > 200) opaque++;
            Assert.True(opaque > p.Texture.Width * p.Texture.Height / 20, $"{p.Entry.Name} is nearly empty.");
        });
    }

    [Fact]
    public void Faces_differ_visibly_by_expression()
    {
        var faces = Generator.Run(Enumerable.Range(1, 8).Select(f => GameAssets.Find($"g1_f_{f}"))).Pictures;
        for (var a = 0; a < faces.Count; a++)
        for (var b = a + 1; b < faces.Count; b++)
        {
            var changed = 0;
            var pa = faces[a].Texture.Pixels;
            var pb = faces[b].Texture.Pixels;
            for (var i = 0; i < pa.Length; i += 4)
                if (Math.Abs(pa[i] - pb[i]) + Math.Abs(pa[i + 1] - pb[i + 1]) + Math.Abs(pa[i + 2] - pb[i + 2]) > 60) changed++;
            Assert.True(changed > 400, $"g1_f_{a + 1} and g1_f_{b + 1} differ in only {changed} pixels.");
        }
    }
}
