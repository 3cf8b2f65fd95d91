using Engine.Config;
using Engine.Localization;
using Engine.Scenes;
using Game.frame;

namespace Game.Tests.frame;

public sealed class BootTests : FrameTest
{
    [Fact]
    public void The_base_scene_fades_into_the_logo_which_appears_after_a_second()
    {
        GameScenes.Start();
        var manager = BCSceneManager.Instance;
        var cover = Main.Instance!.gObjBlack!;

        Host.Frames(2);
        Assert.True(cover.ActiveSelf);
        Host.Seconds(1.2f);
        Assert.Equal([SceneNames.Logo], manager.SceneNamesOnStack);
        Assert.False(cover.ActiveSelf);
        Assert.False(manager.IsChanging);

        var logo = World.Find("scene_logo/logo", includeInactive: true)!;
        Assert.False(logo.ActiveSelf);
        Host.Seconds(0.5f);
        Assert.True(logo.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("ja-JP", "JP", Main.LanguageJapanese)]
    [InlineData("zh-TW", "TW", Main.LanguageTraditionalChinese)]
    [InlineData("ko-KR", "TW", Main.LanguageTraditionalChinese)]
    public void The_language_follows_the_system_language(string system, string code, int number)
    {
        Settings.Override("Language", system);
        try
        {
            GameScenes.Start();
            Assert.Equal(code, Localization.CurrentLanguage);
            Assert.Equal(number, Main.Instance!.mLanguage);
        }
        finally
        {
            Settings.Override("Language", null);
        }
    }

    [Fact]
    public void Back_on_the_only_screen_quits()
    {
        GameScenes.Start();
        Host.Seconds(1.5f);
        Host.Back();
        Host.Frames(2);
        Assert.True(Engine.Hosting.GameLoop.QuitRequested);
    }
}
