/*
 * Steps forward through real stories, goes back with Backspace and checks that the screen, the
 * album and the player's position are as they were. The screen is compared as one snapshot taken
 * before and after, while the album is read from the saved photo data. Waits on `btnClick_off` let
 * a line settle first, because an unsettled line would make the snapshots differ by chance.
 */
using Engine.Input;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.Tests.story;

/// <summary>Backspace steps back to the line before: what the lines since then changed is as it was, and the end row cannot be undone.</summary>
public sealed class GoingBackTests : ReadingSession
{
    [Fact]
    public void Going_back_over_a_background_change_brings_back_the_earlier_picture_music_figure_and_text()
    {
        OpenStory(4, 6);
        // The inner search finds the first background row and the outer one starts just after it,
        // so with backgrounds on rows 0 and 9 this gives 9.
        var second = Lines.FindIndex(Lines.FindIndex(l => l.background != "") + 1, l => l.background != "");
        Assert.True(Lines[second].bgm != "", "the second background no longer changes the music");
        NextUntil(() => Player.index == second - 1);
        var before = Screen();

        NextUntil(() => Player.index == second + 1 && !Player.btnClick_off);
        Assert.NotEqual(before, Screen());
        Assert.Equal(Lines[second].bgm, Main.Instance!.mBgmName);
        Host.Press(Key.Backspace);
        // One press goes from `second + 1` to `second - 1`: the row that changes the background is
        // undone along with the line but is not a stop of its own.
        Assert.Equal(second - 1, Player.index);
        Assert.Equal(before, Screen());
        Assert.False(Host.Find(Story + StoryParts.BlackCover, includeInactive: true)!.ActiveSelf);

        NextUntil(() => Player.index == second + 1 && !Player.btnClick_off);
        Assert.Equal(Lines[second + 1].ment, Text);
        Assert.Contains(Lines[second].background, ShownBackground);
    }

    [Fact]
    public void Going_back_over_a_date_picture_locks_it_in_the_album_again_until_it_is_shown_again()
    {
        OpenStory(0, 11, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
        StartDate(place: 2, dateHearts: 5);
        var illust = Lines.FindIndex(l => l.illust != "");
        PlayUntil(() => Player.index == illust);
        var said = Text;
        PlayUntil(() => Player.index == illust + 1 && !Player.btnClick_off);
        Assert.True(PhotoOwned(group: 2, girlNo: 1));

        // Back on the picture's own line: its notice again, over the text of the line before it.
        Host.Press(Key.Backspace);
        Assert.Equal((illust, said), (Player.index, Text));
        Assert.True(Popup.notice!.ActiveSelf);
        BackUntil(() => Player.index < illust && !Player.btnClick_off);
        Assert.False(PhotoOwned(group: 2, girlNo: 1));
        Assert.False(Popup.notice!.ActiveSelf);
        Assert.False(Host.Find(Story + StoryParts.IllustPage, includeInactive: true)!.ActiveSelf);

        PlayToEnd();
        WaitForScene(SceneNames.Home);
        Restart();
        // Going back had locked the picture, so owning it now comes from the second showing during
        // the play to the end.
        Assert.True(PhotoOwned(group: 2, girlNo: 1));
        Assert.Equal(12, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    [Fact]
    public void Backspace_does_nothing_on_the_first_line_nor_once_the_end_row_is_applied()
    {
        OpenStory(0, 2);
        Host.Press(Key.Backspace);
        Assert.Equal(0, Player.index);
        var end = Lines.FindIndex(l => l.end == StoryRules.EndLine);
        PlayUntil(() => Player.index == end - 1 && !Player.btnClick_off);
        Host.Press(Key.Space);
        // Checked straight after the key press, before the scene leaves: once the end row is
        // applied the day counts as finished, and undoing it would clash with the saved move from
        // day 2 to 3.
        Assert.False(Player.CanGoBack);
        Host.Press(Key.Backspace);
        Assert.Equal(end, Player.index);
        WaitForScene(SceneNames.Home);
        Restart();
        Assert.Equal(3, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    /// <summary>What the screen shows: the text, the background, the music and the pictures of the figure on stage.</summary>
    private (string Text, string Background, string Music, string Figure) Screen()
    {
        // Walks only the active objects and drops those without a sprite name, so hidden parts of
        // the figure cannot make two equal screens differ.
        var area = Host.Find(Story + "character")!;
        var figure = string.Join(",", area.SelfAndDescendants(includeInactive: false).Select(o => o.GetComponent<Sprite>()?.SpriteName).OfType<string>());
        return (Text, ShownBackground, Main.Instance!.mBgmName, figure);
    }
}
