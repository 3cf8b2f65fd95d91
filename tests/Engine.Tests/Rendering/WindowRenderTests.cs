/*
 * Draws into real windows and reads back the pixels to check shapes, clips, text, texture uploads
 * and the glyph atlas. Window work runs inside WindowThread.Run, because a host may only be drawn
 * on the thread that created it. Tests add content through AfterDraw or a loaded scene, then
 * capture a frame, which also draws it. Others count uploaded textures to see that unused copies
 * are dropped. The last test needs no display: it checks the error given when none can be reached.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class WindowRenderTests
{
    public static string ScreenshotFolder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>
    /// The corners are turned around the centre before being passed in, counter-clockwise from the
    /// lower left, because a quad takes four points and no angle.
    /// </summary>
    private static void Square(DrawList list, Texture? texture, Vector2 centre, float half, float degrees, Color tint)
    {
        var r = degrees * MathF.PI / 180;
        Vector2 Corner(float x, float y) => centre + new Vector2(x * MathF.Cos(r) - y * MathF.Sin(r), x * MathF.Sin(r) + y * MathF.Cos(r));
        list.Quad(texture, UvRect.Full, Corner(-half, -half), Corner(half, -half), Corner(half, half), Corner(-half, half), tint);
    }

    private static void Scene(DrawList list)
    {
        list.Quad(null, UvRect.Full, new(-360, -640), new(360, -640), new(360, 640), new(-360, 640), new Color(0.98f, 0.93f, 0.95f));
        // Four RGBA pixels, with pink and white on opposite diagonals. Smoothing is off so that
        // the squares keep hard edges when enlarged to 200 units.
        var checker = new Texture(2, 2, [255, 80, 120, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 80, 120, 255]) { Smooth = false };
        Square(list, checker, new(-180, 400), 100, 0, Color.White);
        Square(list, null, new(180, 400), 90, 30, new Color(0.3f, 0.5f, 0.9f));
        // Mirrored, as a figure flipped by a negative scale: its corners run the other way round.
        list.Quad(null, UvRect.Full, new(300, 150), new(200, 150), new(200, 250), new(300, 250), new Color(0.1f, 0.7f, 0.3f));
        // The two clips overlap in x from -300 to 40 and y from -100 to 200. The yellow quad is
        // larger than that, so its visible edges come from the clips.
        list.PushClip(new DesignRect(-300, -100, 600, 300));
        list.PushClip(new DesignRect(-360, -100, 400, 400));
        list.Quad(null, UvRect.Full, new(-360, -200), new(360, -200), new(360, 300), new(-360, 300), new Color(1f, 0.8f, 0.3f));
        list.PopClip();
        list.PopClip();
        list.Text("早安！今天天氣真好。", 48, new DesignRect(-340, -320, 680, 120), TextAlign.Center, true, 8, new Color(0.2f, 0.1f, 0.3f));
        list.Text("おはようございます。Day 12(星期五) 一起去約會吧！", 36, new DesignRect(-300, -600, 600, 260), TextAlign.Left, true, 6, Color.Black);
    }

    [DisplayFact]
    public void Draws_quads_clips_and_cjk_text_into_the_letterboxed_window()
    {
        WindowThread.Run(() =>
        {
            // At 450 by 900 the scale is 450 / 720 = 0.625, so the picture is 800 high with bars
            // of 50 above and below. Sample points must therefore go through the viewport.
            using var host = new WindowHost("Corvalen render test", 450, 900, withSound: false);
            host.AfterDraw += Scene;
            host.RunFrame();
            var path = Path.Combine(ScreenshotFolder, "render-test.png");
            host.SaveScreenshot(path);
            var frame = host.CaptureFrame();

            Assert.True(File.Exists(path));
            var viewport = host.Viewport;
            Color At(float x, float y)
            {
                var p = viewport.ToScreen(new Vector2(x, y));
                // Pixels are stored row by row from the top with four bytes each, matching the
                // downward y of ToScreen.
                var i = ((int)p.Y * frame.Width + (int)p.X) * 4;
                return Color.FromBytes(frame.Pixels[i], frame.Pixels[i + 1], frame.Pixels[i + 2]);
            }
            Assert.True(frame.Pixels.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 20, "frame looks blank");
            Assert.Equal(1f, At(-20, 100).R, 1);                 // inside both clips: yellow
            // This point lies in the yellow quad and in the outer clip, so only the inner clip can
            // hide it. Blue tells them apart: 0.95 in the background, 0.3 in the yellow.
            Assert.True(At(100, 100).B > 0.9f, "outside the inner clip the background shows");
            Assert.True(At(0, -250).B > 0.9f, "outside the outer clip the background shows");
            // Sampled at the square's centre, where its colour is 0.3 red and 0.9 blue; the
            // background has almost full red.
            Assert.True(At(180, 400).B > 0.8f && At(180, 400).R < 0.5f, "the rotated square is drawn");
            // Its corners run clockwise, so a renderer that culls back faces would leave it out.
            Assert.True(At(250, 200).G > 0.6f && At(250, 200).R < 0.2f, "the mirrored quad is drawn");
            Assert.True(host.Renderer.GlyphCount > 20, "glyphs were rasterized for the CJK text");
        });
    }

    [DisplayFact]
    public void Drawing_from_another_thread_than_the_windows_is_refused_instead_of_drawing_nothing()
    {
        WindowHost? host = null;
        // The host is made on the window thread while the test itself runs on another, so the
        // direct RunFrame call below comes from the wrong one.
        WindowThread.Run(() => host = new WindowHost("Corvalen thread test", 180, 320, withSound: false));
        try
        {
            var refused = Assert.Throws<InvalidOperationException>(() => host!.RunFrame());
            Assert.Contains("can be drawn only there", refused.Message);
            // The refused call must leave the host usable on its own thread. Disposal goes through
            // that thread as well.
            WindowThread.Run(() => Assert.True(host!.RunFrame()));
        }
        finally
        {
            WindowThread.Run(() => host!.Dispose());
        }
    }

    [DisplayFact]
    public void Textures_are_uploaded_again_when_they_change_and_dropped_when_unused()
    {
        WindowThread.Run(() =>
        {
            using var host = new WindowHost("Corvalen texture test", 180, 320, withSound: false);
            var texture = Texture.Solid(4, 4, 255, 0, 0);
            var drawIt = true;
            // Half a side of 600 units reaches past the middle of the window on all sides, so the
            // centre pixel is covered. The flag lets the test stop drawing without removing the
            // handler.
            host.AfterDraw += list => { if (drawIt) Square(list, texture, Vector2.Zero, 600, 0, Color.White); };

            // The byte offset is that of the red value at row 160, column 90, the centre of a 180
            // by 320 window; one more gives green.
            Assert.True(host.CaptureFrame().Pixels[(160 * 180 + 90) * 4] > 200);
            // The texture object stays the same, so only noticing the changed content can lead to
            // a new upload.
            texture.SetPixels(Texture.Solid(4, 4, 0, 255, 0).Pixels, bottomRowFirst: false);
            var frame = host.CaptureFrame();
            Assert.True(frame.Pixels[(160 * 180 + 90) * 4 + 1] > 200 && frame.Pixels[(160 * 180 + 90) * 4] < 50);

            drawIt = false;
            // Empty lists count as frames in which the texture went unused. The loop runs two more
            // than the limit, so the result does not hinge on the exact frame of removal.
            for (var i = 0; i <= GpuTextureCache.UnusedFramesBeforeUnload + 1; i++) host.Renderer.Render(new DrawList(), host.Viewport);
            Assert.Equal(0, host.Renderer.UploadedTextureCount);
        });
    }

    [DisplayFact]
    public void A_copy_not_drawn_for_a_few_seconds_goes_though_a_still_screen_draws_few_frames()
    {
        WindowThread.Run(() =>
        {
            using var host = new WindowHost("Corvalen still test", 180, 320, withSound: false);
            // The cache reads the time through this variable, so the test can move the clock
            // without waiting.
            var now = 100.0;
            using var cache = new GpuTextureCache(() => now);
            var (shown, hidden) = (Texture.Solid(2, 2, 1, 1, 1), Texture.Solid(2, 2, 2, 2, 2));
            Assert.True(cache.TryGet(shown, out _) && cache.TryGet(hidden, out _));
            cache.EndFrame();

            now += GpuTextureCache.UnusedSecondsBeforeUnload + 0.5;
            // Both copies are now past the time limit. Asking for one before EndFrame marks it as
            // used, so only the other goes, after just two frames.
            cache.TryGet(shown, out _);
            cache.EndFrame();

            Assert.Equal((1, true), (cache.Count, cache.Holds(shown)));
        });
    }

    [DisplayFact]
    public void A_drawn_page_keeps_only_its_gpu_copy_and_that_goes_when_its_scene_unloads()
    {
        WindowThread.Run(() =>
        {
            using var folder = new AtlasFolder();
            folder.Write("ui_page", 255);
            var atlas = AtlasFile.LoadFolder(folder.Path).Single();
            var page = atlas.Textures.Single();
            Atlases.Register(atlas);
            try
            {
                using var host = new WindowHost("Corvalen page test", 180, 320, withSound: false);
                SceneRegistry.Register("page_screen", () =>
                {
                    var sprite = new GameObject("picture").AddComponent<Engine.Widgets.Sprite>();
                    sprite.SpriteName = "ui_page_sprite";
                    // As large as the design area is high, so the sprite covers the centre pixel
                    // sampled below.
                    sprite.Width = sprite.Height = 1280;
                });
                World.LoadScene("page_screen");

                Assert.True(host.CaptureFrame().Pixels[(160 * 180 + 90) * 4] > 200, "the page is drawn");
                Assert.Equal(1, host.Renderer.UploadedTextureCount);
                // Once uploaded, the page gives up its pixels in memory, since it can read them
                // from its file again.
                Assert.False(page.HasPixels);

                World.UnloadSceneAsync("page_screen");
                // The unload takes effect as this frame runs. The GPU copy is gone right after it,
                // without waiting for the unused limits.
                host.CaptureFrame();
                Assert.Equal(0, host.Renderer.UploadedTextureCount);
            }
            finally
            {
                Atlases.Unregister(atlas);
            }
        });
    }

    [DisplayFact]
    public void Thousands_of_new_characters_grow_the_glyph_atlas_and_text_keeps_drawing()
    {
        WindowThread.Run(() =>
        {
            using var host = new WindowHost("Corvalen glyph test", 360, 640, withSound: false);
            var font = FontFace.Default!;
            // U+4E00 begins the main block of CJK ideographs. Sorting makes the 4000 chosen
            // characters the same in each run.
            var characters = font.Codepoints.Where(c => c >= 0x4E00).Order().Take(4000).ToArray();
            var page = 0;
            host.AfterDraw += list =>
            {
                // The lambda reads the current value of page, so each step of the loop below draws
                // 400 characters not seen before.
                var text = string.Concat(characters.Skip(page * 400).Take(400).Select(char.ConvertFromUtf32));
                list.Text(text, 64, new DesignRect(-360, -640, 720, 1280), TextAlign.Left, true, 0, Color.White);
            };

            for (; page < 9; page++) host.RunFrame();
            // The loop leaves page at 9, so this frame draws the tenth and last batch, characters
            // 3600 to 3999. White pixels in it show that text still appears after the earlier
            // batches.
            var frame = host.CaptureFrame();
            host.SaveScreenshot(Path.Combine(ScreenshotFolder, "glyph-test.png"));

            Assert.InRange(host.Renderer.GlyphCount, 400, 4000);
            Assert.Contains(frame.Pixels.Chunk(4), p => p[0] > 200);
        });
    }

    [Fact]
    public void An_unreachable_display_is_a_clear_error_not_a_crash()
    {
        // The variables below choose the display only on Linux; elsewhere the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", ":9876");
            // Null removes the variable, so a running Wayland session cannot serve as a way around
            // the unreachable display.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            var e = Assert.Throws<InvalidOperationException>(() => new WindowHost("never", 100, 100, withSound: false));
            Assert.Contains(":9876", e.Message);
        }
        finally
        {
            // Environment variables belong to the whole process, so they are put back for other
            // tests. One that was unset before was read as null and is removed again.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}
