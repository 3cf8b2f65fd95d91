using Game.data;
using Game.frame;
using Game.story;

namespace Game.Tests.story;

/// <summary>A new player's first minutes, through the real screens: title, new game, the download, the prologue, home.</summary>
public sealed class FirstRunTests() : StorySession(withServer: true)
{
    [Fact]
    public void A_new_game_downloads_heroine_ones_pictures_plays_the_prologue_and_goes_home()
    {
        StartNewGame();
        Assert.Equal("girl1.assetBundle", Main.Instance!.mBundle!.Name);
        Assert.True(Story_Date_Manager.prologue);
        Assert.Equal(DataPaser.Instance.loadStory("prologue")[0].ment, Lines[0].ment);
        // The prologue's own background comes from the downloaded bundle.
        Assert.NotNull(Main.Instance.getBackgroundSprite(Lines[0].background));

        PlayToEnd();
        WaitForScene(SceneNames.Home);
        Assert.Equal([SceneNames.Home, SceneNames.IntroMain], Manager.SceneNamesOnStack);

        Restart();
        Assert.True(Prefs.getPrefsBoolean(Prefs.PROLOGUE));
        Assert.Equal(0, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }
}
