/*
 * Builds the gold event popup, whose entries stand in one vertical grid. Build walks the entry
 * table, makes a row for each through Entry, and adds the offerwall row last. It stores the rows
 * on the GoldEvent_Event of the popup object: the social post row in twitterShare, the others from
 * the table in mEventBtns, and the offerwall in freeGroup. Row buttons and the terms link report
 * to the popup object, the close button to the popup root.
 */
using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The "goldEvent" popup: a title and a line on the rewards, a list of entries ("item2" Facebook,
/// "item4" the social post, "item6" YouTube, "item7" Instagram, then the offerwall) each with its
/// icon, reward badge, name and "give_btn", the terms link, and the close button of every popup.
/// </summary>
public static class GoldEventPopupLayout
{
    public const string KindName = "goldEvent";
    private const float EntryHeight = 112;

    /// <summary>
    /// The order here is the order of the rows and of mEventBtns, which leaves out "item4": indexes
    /// 0, 1 and 2 are "item2", "item6" and "item7". Moving an entry shifts those indexes.
    /// </summary>
    private static readonly (string Entry, string Letter, Color Color, string NameKey)[] Entries =
    [
        ("item2", "f", new Color(0.26f, 0.4f, 0.7f), "gold_event_facebook"),
        ("item4", "X", new Color(0.15f, 0.15f, 0.18f), "gold_event_share"),
        ("item6", "▶", new Color(0.85f, 0.15f, 0.15f), "gold_event_youtube"),
        ("item7", "◎", new Color(0.8f, 0.3f, 0.55f), "gold_event_instagram"),
    ];

    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, KindName, 660, 1000, out var kind);
        var window = kind.AddComponent<GoldEvent_Event>();
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 430, 580, 56, 36), "gold_event_title");
        var message = PopupLayout.Text(box, "message", 0, 372, 580, 60, 24);
        message.CenterVertically = true;
        PopupLayout.Caption(message, "gold_event_message");

        var list = Ui.Node("list", box, 0, 260);
        var grid = list.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        // Each cell is 10 higher than a row, so rows step by 122 and keep a gap of 10. The rows
        // themselves are made at y 0 and rely on the grid for their place.
        grid.CellHeight = EntryHeight + 10;
        window.entryGrid = grid;

        var socials = new List<GameObject>();
        foreach (var (entry, letter, color, nameKey) in Entries)
        {
            var row = Entry(list, kind, entry, letter, color, nameKey, entry == "item4" ? "gold_event_post" : "gold_event_go");
            if (entry == "item4")
            {
                // Only this row gets a cover for the taken state, and it is kept out of the array
                // below.
                RewardRows.TakenCover(row, "lock", 190, 180, 78);
                window.twitterShare = row;
            }
            else socials.Add(row);
        }
        window.mEventBtns = socials.ToArray();

        var free = RewardRows.Row("freeGroup", list, 0, EntryHeight);
        Icon(free, "★", PopupLayout.YesColor);
        RewardRows.Line(free, "name", -60, 0, 300, 26, RewardRows.Ink).AddComponent<LocalizedLabel>().Key = "gold_shop_offerwall";
        RewardRows.Action(free, kind, "free1", "gold_shop_open", 190, 0);
        window.freeGroup = free;

        var terms = RewardRows.Action(box, kind, "btn_provision", "terms_link", 0, -340, 260);
        terms.GetComponent<Sprite>()!.Color = PopupLayout.CloseColor;
        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -430, PopupLayout.CloseColor);
        return kind;
    }

    /// <summary>An entry: icon first, reward badge second (the window hides it once taken), then name and button.</summary>
    private static GameObject Entry(GameObject list, GameObject receiver, string name, string letter, Color color, string nameKey, string actionKey)
    {
        var row = RewardRows.Row(name, list, 0, EntryHeight);
        Icon(row, letter, color);
        // The amount comes from the window's own RewardGold, so the badge follows a change of that
        // value.
        var badge = RewardRows.Coins(row, "reward", -170, -22, 20);
        badge.Text = "+" + GoldEvent_Event.RewardGold;
        PopupLayout.Caption(RewardRows.Line(row, "name", -60, 18, 300, 26, RewardRows.Ink), nameKey);
        RewardRows.Action(row, receiver, "give_btn", actionKey, 190, 0);
        return row;
    }

    private static void Icon(GameObject row, string letter, Color color)
    {
        var icon = Ui.Fill("icon", row, color, 76, 76, 4);
        // The fill is made without a position, so it is moved to the left end of the row
        // afterwards; the letter is its child and moves with it.
        icon.gameObject.Transform.LocalPosition = new Vector3(-240, 0);
        var mark = Ui.Label("letter", icon.gameObject, letter, 0, 0, 76, 76, 40, 5);
        mark.Color = Color.White;
        mark.CenterVertically = true;
    }
}
