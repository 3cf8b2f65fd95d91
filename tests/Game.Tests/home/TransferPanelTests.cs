/*
 * Drives the transfer panel of the home scene and checks what it shows against what it stores.
 * Tests enter through EnterPanel with panel 1, then click a heroine's button or call the
 * TransferScript directly, and read the outcome from widgets and Prefs. Where the stored result
 * matters, Restart comes before the last checks, so they read the store and not live objects.
 * Button names count heroines from 1, while mClick_number and the stored indexes count from 0, so
 * button 2 is index 1.
 */
using Engine.Localization;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.home;
using Game.Tests.Support;

namespace Game.Tests.home;

public sealed class TransferPanelTests : HomeSession
{
    private const string Camera = "scene_home/UI Root/Camera/";
    private const string Box = Camera + "object_transfer/sp_transfer_box/";

    private TransferScript Panel => Host.FindComponent<TransferScript>()!;

    private Sprite Name(int girlNo) => Host.Find(Box + $"btn_transfer_{girlNo}/sp_name")!.GetComponent<Sprite>()!;

    private bool PriceShown(int girlNo) => Shown(Box + $"btn_transfer_{girlNo}/sp_gold");

    [Fact]
    public void Before_any_run_each_heroine_shows_her_name_and_price_and_after_one_every_price_is_gone()
    {
        StartToLogo();
        // Naming the argument picks the overload that stores no run; the one with heroine and day
        // would write a current run and spoil the case.
        EnterPanel(panel: 1);
        Assert.True(Shown(Camera + "object_transfer"));
        Assert.False(Shown(Camera + "object_home"));
        for (var n = 1; n <= 5; n++)
        {
            Assert.True(PriceShown(n));
            Assert.Equal("3000", LabelText(Box + $"btn_transfer_{n}/sp_gold/Label_gold"));
            Assert.Equal($"btn_p2_1_txt{n}_{Localization.CurrentLanguage}", Name(n).SpriteName);
        }

        // The reset names only index 3, yet all five prices must be gone from the panel built
        // after the restart.
        Prefs.dataReset(3);
        Restart();
        WaitForScene(SceneNames.Logo);
        EnterPanel(panel: 1);
        for (var n = 1; n <= 5; n++)
        {
            Assert.False(PriceShown(n));
            Assert.Equal(ImgDatas.TRANSFER_ICON[n - 1], Name(n).SpriteName);
        }
    }

    [Fact]
    public void The_button_ending_in_3_starts_a_run_with_heroine_index_2_on_the_home_panel()
    {
        // Set beforehand so that AssertNewRunOf can show the new run removes the key.
        Prefs.setPrefsBoolean(Prefs.PLAY_TRANSFER, true);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 2);
        EnterPanel(heroine: 4, day: 20, panel: 1);
        Click(Box + "btn_transfer_3");

        Assert.Equal(0, HomeSceneManager.sceneType);
        Assert.True(Shown(Camera + "object_home"));
        Assert.False(Shown(Camera + "object_transfer"));
        AssertNewRunOf(2);

        Restart();
        AssertNewRunOf(2);
    }

    [Fact]
    public void Buying_a_heroine_short_of_gold_only_says_so_and_with_gold_takes_the_price_and_opens_her()
    {
        EnterPanel(heroine: 0, day: 9, panel: 1);
        // One coin under the price: 2999 against 3000, the nearest balance that must still be
        // refused.
        SetGold(Strings.TRANSFER_OPEN[1] - 1);
        Panel.mClick_number = 1;
        Panel.goTransfer(true, null);
        Assert.True(NoticeSays("text_78"));
        Assert.Equal(Strings.TRANSFER_OPEN[1] - 1, Prefs.getPrefsGold());
        // The key itself must be missing; reading the boolean could not tell a stored false from
        // no write.
        Assert.False(Prefs.hasKey(Prefs.Joined(Prefs.TRANSFER_OPEN, 1)));
        Assert.Equal((0, 9), (Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER), Prefs.getPrefsInt(Prefs.PLAY_DAY)));
        Assert.True(PriceShown(2));
        Click(NoticeOk);

        SetGold(5000);
        // The choice is still index 1 from above, so 5000 less 3000 leaves 2000.
        Assert.True(Panel.transferPurchase());
        Assert.True(NoticeSays("text_165"));
        Assert.Equal(2000, Prefs.getPrefsGold());
        Assert.Equal("2000", LabelText(Camera + "object_transfer/title_bar/goldTxt"));
        Assert.False(PriceShown(2));
        Assert.True(PriceShown(3));
        Assert.Equal(ImgDatas.TRANSFER_ICON[1], Name(2).SpriteName);

        Restart();
        Assert.Equal(2000, Prefs.getPrefsGold());
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, 1)));
        Assert.False(Prefs.hasKey(Prefs.Joined(Prefs.TRANSFER_OPEN, 2)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_run_cut_off_at_its_last_write_keeps_the_old_run_and_its_gold(bool buying)
    {
        Prefs.setPrefsBoolean(Prefs.PLAY_TRANSFER, true);
        EnterPanel(heroine: 0, day: 9, panel: 1);
        SetGold(5000);
        // The fault covers just the switch and is lifted before the restart. Old gold, heroine and
        // day must then all come back together, whether the switch was bought or used the stored
        // PLAY_TRANSFER.
        using (new StoreFault(Prefs.PLAY_STEP))
        {
            Panel.mClick_number = 1;
            if (buying) Panel.goTransfer(true, null);
            else Click(Box + "btn_transfer_2");
        }

        Restart();
        Assert.Equal((5000, 0, 9), (Prefs.getPrefsGold(), Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER), Prefs.getPrefsInt(Prefs.PLAY_DAY)));
        Assert.True(Prefs.getPrefsBoolean(Prefs.PLAY_TRANSFER));
        Assert.False(Prefs.hasKey(Prefs.Joined(Prefs.TRANSFER_OPEN, 1)));
    }

    /// <summary>
    /// setPrefsGold adds to the balance, so the difference is passed: going from 2999 to 5000
    /// passes 2001.
    /// </summary>
    private static void SetGold(int gold) => Prefs.setPrefsGold(gold - Prefs.getPrefsGold());

    private static void AssertNewRunOf(int heroine)
    {
        Assert.Equal(heroine, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        Assert.Equal((1, 1), (Prefs.getPrefsInt(Prefs.PLAY_DAY), Prefs.getPrefsInt(Prefs.PLAY_STEP)));
        Assert.False(Prefs.hasKey(Prefs.PLAY_TRANSFER));
        // Starting a run opens all five heroines, not just the one played.
        Assert.All(Enumerable.Range(0, 5), i => Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, i))));
    }
}
