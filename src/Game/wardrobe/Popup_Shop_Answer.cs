using System.Globalization;
using Engine.Objects;
using Engine.Storage;
using Engine.Scenes;
using Game.data;
using Game.frame;
using Game.talk;

namespace Game.wardrobe;

/// <summary>
/// The answer shop over the talk: each heroine's answer book for gold. An owned book shows its mark
/// in place of the price; the talk marks the best answer the next time the player asks for it.
/// </summary>
public class Popup_Shop_Answer : EventManager
{
    private const string PriceButton = "price_btn";

    /// <summary>The owned mark of each heroine index; the first child of its parent is her price button.</summary>
    public GameObject[] lockObject = [];

    public Talk_Event? talk_event;

    protected override void OnEnable()
    {
        talk_event = World.Find(SceneNames.Talk)?.GetComponent<Talk_Event>();
        bindNames();
        checkItemBuy();
    }

    /// <summary>The names wait for the showing, since the base scene is built before the language is chosen.</summary>
    private void bindNames()
    {
        var names = StringDatas.Instance.MEN_ITEM_NAME[MenItems.AnswerBook];
        for (var i = 0; i < lockObject.Length && i < names.Length; i++)
            if (lockObject[i].Parent?.Parent is { } row) LabelPaths.SetText(row, "name", names[i]);
    }

    public void checkItemBuy()
    {
        for (var i = 0; i < lockObject.Length; i++)
        {
            var owned = MenItems.IsOwned(MenItems.AnswerBook, i);
            lockObject[i].Parent?.Children.FirstOrDefault()?.SetActive(!owned);
            lockObject[i].SetActive(owned);
        }
    }

    /// <summary>An owned book is never sold twice, whatever button reached here.</summary>
    public void buyAnswer(int girlNo)
    {
        if (!MenItems.Exists(MenItems.AnswerBook, girlNo) || MenItems.IsOwned(MenItems.AnswerBook, girlNo)) return;
        var price = MenItems.Price(MenItems.AnswerBook, girlNo);
        if (!MenItems.CanPay(price)) return;
        // Paid and owned in one commit: a crash never takes the gold without the book.
        KeyValueStore.Shared.Batch(() =>
        {
            Prefs.setPrefsGold(-price);
            Prefs.setPrefsBoolean(MenItems.OwnedKey(MenItems.AnswerBook, girlNo), true);
        });
        Main.Instance?.playEffect("e_buy_answer");
        talk_event?.viewGoldUI();
        checkItemBuy();
    }

    public override void OnClick(GameObject gui)
    {
        if (!gui.Name.Contains(PriceButton, StringComparison.Ordinal)) return;
        var parts = gui.Name.Split('_');
        if (parts.Length > 2 && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var girlNo)) buyAnswer(girlNo);
    }
}
