using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.home;

namespace Game.Tests.home;

/// <summary>The first visit to the room: the protagonist's lines, the free outfit he must put on, the affection box, the end.</summary>
public sealed class HomeTutorialTests : HomeSession
{
    private const string Next = Room + "sp_ment_box/btn_tutorial_next";
    private const string BuyClothes = Room + "sp_bottom_item_list/item_clothes/btnGroup/btn_buy_0";

    private static string Line => Engine.Scenes.World.Find(Room + "sp_ment_box/Label_ment")!.GetComponent<Label>()!.Text;

    [Fact]
    public void The_tutorial_runs_from_its_first_line_through_the_free_outfit_to_the_days_buttons()
    {
        EnterHome(0, 1, tutorialDone: false);
        var lines = DataPaser.Instance.loadStory(HomeScript.TutorialFile);
        var styleLine = lines.FindIndex(l => l.style_change == "true");
        Assert.True(HomeScript.tutorialFlag);
        Assert.Equal(lines[0].ment, Line);
        Assert.Equal(-1, Prefs.getPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 0)));

        // Neither the back key nor the back button leaves the room while the tutorial runs.
        Host.Back();
        Click(Room + "btn_back");
        Host.Seconds(1);
        Assert.Equal(SceneNames.Home, CurrentScene);

        while (!HomeScript.tutorialLockFlag) Click(Next);
        Assert.Equal(styleLine, Home.mTutorial_index);
        Assert.False(Shown(Next));
        Assert.True(Shown(Room + "object_arrow"));

        Click(BuyClothes);
        Assert.False(Shown(Room + "object_arrow"));
        Host.Seconds(5);
        // The purchase and the affection box each recompute the bar; the tutorial moves on once.
        Assert.Equal(styleLine + 1, Home.mTutorial_index);
        Assert.Equal(lines[styleLine + 1].ment, Line);
        Assert.Equal("15", Home.label_charm_persent!.Text);

        while (HomeScript.tutorialFlag) Click(Next);
        Assert.False(HomeScript.tutorialLockFlag);
        Host.Seconds(2);
        Assert.True(Prefs.getPrefsBoolean(Prefs.TUTORIAL_HOME));
        Assert.Equal(["btn_katalk", "btn_play", "btn_shop", "btn_bikini"], ShownButtons());

        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.True(Prefs.getPrefsBoolean(Prefs.TUTORIAL_HOME));
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, 0)));
        Assert.Equal((0, 0), (Prefs.getPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 0)), Prefs.getPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 1))));
        Assert.Equal((30, 0), (Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE), Prefs.getPrefsGold()));
    }
}
