/*
 * Measures the pixels of each background named in Places.ByName: full opacity, the darkest
 * luminance, the luminance spread and the mean colourfulness, each held to a fixed limit.
 */
using ArtGen.Backgrounds;

namespace ArtGen.Tests;

/// <summary>Backgrounds fill the frame and stay soft enough for figures (dark ink outlines, full colour) to stand out in front of them.</summary>
[Collection(OutputCollection.Name)]
public class BackgroundTests(OutputFixture output)
{
    [Fact]
    public void Every_background_covers_the_whole_frame_softly()
    {
        Assert.All(Places.ByName.Keys, name =>
        {
            var pixels = output.Generation.Picture(name).Texture.Pixels;
            var luminance = new List<float>(pixels.Length / 4);
            var chroma = 0.0;
            var seeThrough = 0;
            for (var i = 0; i < pixels.Length; i += 4)
            {
                if (pixels[i + 3] != 255) seeThrough++;
                float r = pixels[i] / 255f, g = pixels[i + 1] / 255f, b = pixels[i + 2] / 255f;
                // The weights are applied to the stored channel values without linearising them,
                // so the limits below hold on that scale only.
                luminance.Add(0.2126f * r + 0.7152f * g + 0.0722f * b);
                chroma += Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b));
            }
            Assert.True(seeThrough == 0, $"{name} lets {seeThrough} pixels show through.");
            luminance.Sort();
            // Leaves out the extreme twentieth at each end: of 100 sorted values it takes index 95
            // minus index 5.
            var spread = luminance[luminance.Count * 19 / 20] - luminance[luminance.Count / 20];
            // The minimum has no such allowance, so a single darker pixel fails the picture.
            Assert.True(luminance[0] >= 0.09f, $"{name} has ink-dark pixels (luminance {luminance[0]:F2}); the darkest tones belong to figures.");
            Assert.True(spread <= 0.75f, $"{name} spans {spread:F2} in luminance from its 5th to its 95th percentile.");
            // Chroma is the largest channel minus the smallest, averaged: a pure grey picture
            // scores 0 and fails the lower bound.
            Assert.InRange(chroma / luminance.Count, 0.03, 0.3);
        });
    }
}
