using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.story;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>
/// A game session with a home scene that holds the home panel at the path the game uses, carrying the
/// home controller with its title bar and the item list built by its own layout.
/// </summary>
public abstract class HomeItemsSession : StoryPieceSession
{
    protected const string HomePanel = Popup_InterimCheck_Event.HomePanelPath;
    protected const string List = HomePanel + "/" + ItemListLayout.ListName + "/";
    protected const string ClothesCard = List + "item_clothes/";
    protected const string HairCard = List + "item_hair/";
    protected const string AnswerCard = List + "item_answer/";
    protected const string GoldLabel = HomePanel + "/title_bar/goldTxt";
    protected const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";

    protected static readonly string[] Cards = [ClothesCard, HairCard, AnswerCard];

    protected void OpenHome(int heroine, int gold)
    {
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        Prefs.setPrefsGold(gold - Prefs.getPrefsGold());
        OpenHome();
    }

    protected const string TutorialNext = HomePanel + "/sp_ment_box/btn_tutorial_next";

    /// <summary>Enters the room on an ordinary weekday of a run whose tutorial is done.</summary>
    protected void OpenHome() => EnterRoom(tutorialDone: true);

    /// <summary>Enters the room for the first time, as the home tutorial starts.</summary>
    protected void OpenTutorial() => EnterRoom(tutorialDone: false);

    private void EnterRoom(bool tutorialDone)
    {
        Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, tutorialDone);
        Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, 9);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
    }

    /// <summary>Quits, starts again from the stored files and opens the home again.</summary>
    protected void ReopenHome()
    {
        RestartToLogo();
        OpenHome();
    }

    protected string Text(string path) => Widget<Label>(path).Text;

    protected static string BuyButton(int type) => Cards[type] + "btnGroup/btn_buy_" + type;

    protected static string PutOnButton(int type) => Cards[type] + "btnGroup/lock1_" + type;

    protected static string Mark(int type) => Cards[type] + "btnGroup/lock2";

    protected static string ItemName(int type, int index) => StringDatas.Instance.MEN_ITEM_NAME[type][index];

    protected static bool Owned(int type, int index) => Prefs.getPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, type, index));

    protected static int Worn(int type) => Prefs.getPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, type));

    protected static int LookCharm => Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE);

    protected static void Own(int type, params int[] indexes)
    {
        foreach (var index in indexes) Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, type, index), true);
    }

    protected static void SetWorn(int type, int index) => Prefs.setPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, type), index);

    /// <summary>Which of buy, put-on and owned mark a card shows.</summary>
    protected (bool Buy, bool PutOn, bool Mark) Buttons(int type) => (Shown(BuyButton(type)), Shown(PutOnButton(type)), Shown(Mark(type)));
}
