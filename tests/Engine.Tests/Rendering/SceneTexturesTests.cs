/*
 * Checks that moving from one scene to another frees the pixels of atlas pages the new scene does
 * not use. Each page has one sprite, and each scene shows its own while an inactive object holds
 * the shared one. Atlases are registered globally for the test and removed in the finally block.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Widgets;

namespace Engine.Tests.Rendering;

public sealed class SceneTexturesTests : HostTest
{
    [Fact]
    public void Pages_of_an_unloaded_scene_drop_their_pixels_once_the_next_scene_is_in_and_shared_ones_stay()
    {
        using var folder = new AtlasFolder();
        foreach (var page in new[] { "ui_shared", "ui_first", "ui_second" }) folder.Write(page, 50);
        var atlases = AtlasFile.LoadFolder(folder.Path);
        foreach (var atlas in atlases) Atlases.Register(atlas);
        try
        {
            var page = atlases.ToDictionary(a => a.Name, a => a.Textures.Single());
            SceneRegistry.Register("first", () => Screen("first", "ui_first_sprite", "ui_shared_sprite"));
            SceneRegistry.Register("second", () => Screen("second", "ui_second_sprite", "ui_shared_sprite"));
            World.LoadScene("first");
            // Building the scene assigns sprite names but decodes no page.
            Assert.All(page.Values, p => Assert.False(p.HasPixels));
            Host.Frame();
            // Drawing reads the pages' pixels; the test reads them itself.
            _ = page["ui_first"].Pixels;
            _ = page["ui_shared"].Pixels;

            World.UnloadSceneAsync("first");
            World.LoadSceneAsync("second");
            // The unload and load requested above are carried out in this frame, after which the
            // old page is dropped.
            Host.Frame();

            Assert.False(page["ui_first"].HasPixels);
            // In the second scene only an inactive object names this page, so inactive objects
            // count as users too. Otherwise showing them later would need the file read again.
            Assert.True(page["ui_shared"].HasPixels);
            Assert.True(TextureSweep.InUse(page["ui_second"]));
            Assert.False(TextureSweep.InUse(page["ui_first"]));
        }
        finally
        {
            foreach (var atlas in atlases) Atlases.Unregister(atlas);
        }
    }

    private static void Screen(string name, string sprite, string hiddenSprite)
    {
        var root = new GameObject(name);
        new GameObject("picture", root).AddComponent<Sprite>().SpriteName = sprite;
        var hidden = new GameObject("hidden", root);
        hidden.AddComponent<Sprite>().SpriteName = hiddenSprite;
        hidden.SetActive(false);
    }
}
