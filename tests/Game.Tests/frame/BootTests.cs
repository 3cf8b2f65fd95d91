using Engine.Config;
using Engine.Hosting;
using Engine.Localization;
using Engine.Scenes;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.frame;

public sealed class BootTests() : GameSession(withServer: false)
{
    [Fact]
    public void The_base_scene_fades_into_the_logo_which_appears_after_a_second()
    {
        Start();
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
            Start();
            Assert.Equal(code, Localization.CurrentLanguage);
            Assert.Equal(number, Main.Instance!.mLanguage);
        }
        finally
        {
            Settings.Override("Language", null);
        }
    }

    [Fact]
    public void Back_on_the_only_screen_asks_whether_to_quit_and_quits_on_yes()
    {
        Start();
        Host.Seconds(1.5f);
        Host.Back();
        Host.Frames(2);
        Assert.False(GameLoop.QuitRequested);
        Assert.True(Popup.notice!.ActiveSelf);
        Assert.Equal(Localization.Get("text_exit"), World.Find("Popup/notice/boxGroup/comment")!.GetComponent<Engine.Widgets.Label>()!.Text);

        Host.Back();
        Assert.False(Popup.notice.ActiveSelf);
        Assert.False(GameLoop.QuitRequested);

        Host.Back();
        Host.Frames(2);
        Click("Popup/notice/boxGroup/btnGroup/two/yes");
        Assert.True(GameLoop.QuitRequested);
    }
}
