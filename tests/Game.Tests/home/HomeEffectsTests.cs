/*
 * Builds the room's purchase and change effects under a panel and checks their life from idle to
 * finished. HomeEffects.Build only prepares an effect; Play starts it, and IsPlaying and
 * ParticleCount are sampled as time moves on. Sprite names are also compared with the generated
 * atlas.
 */
using Engine.Objects;
using Engine.Particles;
using Game.home;
using Game.Tests.content;
using Game.Tests.frame;

namespace Game.Tests.home;

public sealed class HomeEffectsTests : FrameTest
{
    [Theory]
    [InlineData(HomeEffects.ClothesPurchase, 1.6f)]
    [InlineData(HomeEffects.HairPurchase, 1.6f)]
    [InlineData(HomeEffects.ClothesChange, 1.1f)]
    [InlineData(HomeEffects.HairChange, 1.1f)]
    public void An_effect_waits_for_play_then_plays_once_within_its_time_with_shipped_pictures(string name, float seconds)
    {
        var panel = new GameObject("home");
        var effectObject = HomeEffects.Build(panel, name, -120, 40, 5);
        var effect = effectObject.GetComponent<ParticleEffect>()!;
        Assert.Same(effectObject, panel.Find(name));
        // Collects sprite names the atlas lacks, so a failure lists the missing ones.
        var missing = effectObject.GetComponentsInChildren<ParticleEmitter>()
            .Select(e => e.Settings.SpriteName).Where(s => !GeneratedArt.AtlasSprites.Contains(s));
        Assert.Empty(missing);

        // Hiding and showing the panel must not start the effect by itself.
        panel.SetActive(false);
        panel.SetActive(true);
        Host.Seconds(0.5f);
        Assert.False(effect.IsPlaying);

        effect.Play();
        Host.Seconds(0.2f);
        Assert.True(effect.ParticleCount > 10);
        // The 0.2 s already spent are taken off, so 1.6 s in total means 1.4 s more here.
        Host.Seconds(seconds - 0.2f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        Assert.Throws<ArgumentException>(() => HomeEffects.Build(new GameObject("home"), "mParticle_shoes", 0, 0, 0));
    }
}
