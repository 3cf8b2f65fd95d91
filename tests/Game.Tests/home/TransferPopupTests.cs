/*
 * Exercises the transfer popup opened over the home panel, from the choice of a heroine to the
 * question that follows. A click on a heroine closes the popup and leaves her index in the static
 * mGrilNo; the question text_147 then appears in the shared notice a little later, so tests poll
 * for it with RunUntil. Yes leads to the loading scene, and No leaves the run as it was. Rows are
 * named from 1 and their transfer buttons from 0, so girl_4 holds transfer_3.
 */
using Engine.Objects;
using Game.data;
using Game.frame;
using Game.home;
using Game.story;

namespace Game.Tests.home;

public sealed class TransferPopupTests : HomeSession
{
    private const string Box = "Popup/transfer/boxGroup/";

    private Popup_Transfer_Event Controller => Popup.transfer!.GetComponent<Popup_Transfer_Event>()!;

    [Fact]
    public void Continue_closes_without_a_question_and_each_opening_offers_the_heroines_but_the_current_one()
    {
        EnterPanel(heroine: 1, day: 15, panel: 0);
        Popup.OpenPopUP("transfer");
        // The two arrays mirror each other: at the current heroine's index, here 1, the continue
        // button replaces the transfer button.
        Assert.Equal([true, false, true, true, true], Controller.transfers.Select(b => b.ActiveSelf));
        Assert.Equal([false, true, false, false, false], Controller.continueBtns.Select(b => b.ActiveSelf));

        Click(Box + "girl_2/continue");
        // The question comes with a delay after a transfer click, so its absence means something
        // only after a wait.
        Host.Seconds(2);
        Assert.False(Popup.transfer!.ActiveSelf);
        Assert.False(Popup.notice!.ActiveSelf);
        Assert.Empty(Popup.stack);

        // The popup lives in the base scene, so a later run with another heroine must not see the last one's rows.
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 3);
        Popup.OpenPopUP("transfer");
        Assert.Equal([true, true, true, false, true], Controller.transfers.Select(b => b.ActiveSelf));
        Assert.Equal([false, false, false, true, false], Controller.continueBtns.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void Declining_the_question_keeps_the_run_and_the_next_opening_asks_again()
    {
        EnterPanel(heroine: 1, day: 15, panel: 0);
        Popup.OpenPopUP("transfer");
        Click(Box + "girl_4/transfer_3");
        Assert.False(Popup.transfer!.ActiveSelf);
        // The choice is recorded before the question is answered, so declining does not undo it;
        // only the stored run stays untouched.
        Assert.Equal(3, Popup_Transfer_Event.mGrilNo);
        Assert.True(RunUntil(() => NoticeSays("text_147"), 2));
        Click(QuestionNo);
        Host.Seconds(2);

        Assert.False(Popup.notice!.ActiveSelf);
        Assert.False(Prefs.hasKey(Prefs.PLAY_TRANSFER));
        Assert.Equal((1, 15), (Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER), Prefs.getPrefsInt(Prefs.PLAY_DAY)));
        Assert.Equal(SceneNames.Home, CurrentScene);

        Popup.OpenPopUP("transfer");
        Click(Box + "girl_1/transfer_0");
        Assert.True(RunUntil(() => NoticeSays("text_147"), 2));
        Assert.Equal(0, Popup_Transfer_Event.mGrilNo);
    }

    [Fact]
    public void Confirming_the_question_leads_to_the_goodbye_story_and_the_run_offers_no_second_one()
    {
        EnterPanel(heroine: 1, day: 15, panel: 0);
        Popup.OpenPopUP("transfer");
        Click(Box + "girl_5/transfer_4");
        Assert.True(RunUntil(() => NoticeSays("text_147"), 2));
        Click(QuestionYes);
        WaitForScene(SceneNames.LoadAsset);

        Assert.True(Prefs.getPrefsBoolean(Prefs.PLAY_TRANSFER));
        // The test stops at the loading scene, so the way to the goodbye story is judged by these
        // static fields.
        Assert.Equal((Story_Date_Manager.StoryPanel, true, 1), (Story_Date_Manager.flag, Story_Date_Manager.goodBeyFlag, Load_Asset.sceneFlagNo));
        Assert.Equal(4, Popup_Transfer_Event.mGrilNo);

        Restart();
        Assert.True(Prefs.getPrefsBoolean(Prefs.PLAY_TRANSFER));
        // Confirming stores the right to transfer but not the new heroine: index 4 was chosen, and
        // the run still belongs to 1.
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
    }

    /// <summary>
    /// The index must follow "transfer_" at the start of the name and lie from 0 to 4; a further
    /// "_copy" is ignored. In the refused rows the 0 does not mean that heroine 0 was chosen.
    /// </summary>
    [Theory]
    [InlineData("transfer_x", false, 0)]
    [InlineData("transfer_", false, 0)]
    [InlineData("transfer_5", false, 0)]
    [InlineData("transfer_-1", false, 0)]
    [InlineData("btn_transfer_2", false, 0)]
    [InlineData("transfer_2_copy", true, 2)]
    public void A_heroine_button_is_read_from_its_name_and_a_malformed_one_does_nothing(string name, bool chosen, int heroine)
    {
        EnterPanel(heroine: 0, day: 15, panel: 0);
        Popup.OpenPopUP("transfer");
        // A bare object with only a name is enough, since the handler reads the heroine from it.
        Controller.OnClick(new GameObject(name));
        Assert.Equal(!chosen, Popup.transfer!.ActiveSelf);
        Assert.Equal(heroine, Popup_Transfer_Event.mGrilNo);
        // For a refused name RunUntil must run out its time and return false, which shows that no
        // question came late.
        Assert.Equal(chosen, RunUntil(() => NoticeSays("text_147"), 2));
    }
}
