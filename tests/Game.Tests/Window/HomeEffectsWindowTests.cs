/*
 * Builds a small room by hand, with a background and the protagonist, and plays the effects of
 * HomeEffects.Names over it one at a time. Each effect must show more than ten particles at its
 * peak, and must then stop by itself within 80 frames. The work runs on the window thread, and the
 * loop is shut down in the finally block, so a failed assertion ends it too.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.Particles;
using Engine.Timing;
using Engine.Widgets;
using Game.frame;
using Game.home;
using Game.story;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.Window;

public sealed class HomeEffectsWindowTests
{
    /// <summary>Each hub effect over the protagonist in his room, saved at its fullest and after its end.</summary>
    [DisplayFact]
    public void The_hub_effects_sparkle_over_the_protagonist_and_end()
    {
        WindowThread.Run(() =>
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "screenshots", "home-effects");
            using var host = new WindowHost(Program.Title, 450, 800, withSound: false);
            GameLoop.Reset();
            try
            {
                Assert.True(InterfaceAtlases.LoadAll(GeneratedArt.GameOutput) > 0);
                var room = Ui.Node("room");
                Ui.Sprite("bg", room, "bg_image1_1", 0, 0, 720, 1280);
                var figure = StoryFigureLayout.Protagonist(room, "character_men", 1).gameObject;
                figure.Transform.LocalPosition = new Vector3(-120, 40);
                figure.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
                // The offset -120, 40 matches the figure's position, which puts the sparkles over
                // him. ToList builds all effects now, before the first picture. They are paired by
                // position with four peak times below, and Zip drops whatever has no partner, so a
                // fifth name would go untested without a fifth peak.
                var effects = HomeEffects.Names.Select(n => HomeEffects.Build(room, n, -120, 40, 10).GetComponent<ParticleEffect>()!).ToList();
                WindowFrames.CaptureUntilColourful(host, 20);

                // Game time, not frames: a slow first frame in the window must not change what the shot shows.
                foreach (var (effect, peak) in effects.Zip(new[] { 0.3f, 0.25f, 0.3f, 0.25f }))
                {
                    effect.Play();
                    var start = Time.time;
                    while (Time.time - start < peak) Assert.True(host.RunFrame(), "the window closed");
                    Assert.True(effect.ParticleCount > 10, $"{effect.name} shows no sparkles");
                    host.SaveScreenshot(Path.Combine(folder, effect.name + ".png"));
                    // Leaves as soon as the effect stops; one still playing after 80 frames fails
                    // the next assertion.
                    for (var i = 0; i < 80 && effect.IsPlaying; i++) Assert.True(host.RunFrame(), "the window closed");
                    Assert.False(effect.IsPlaying, $"{effect.name} did not end");
                }
            }
            finally
            {
                host.Loop.Shutdown();
            }
        });
    }
}
