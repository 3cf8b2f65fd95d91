/*
 * Builds, copies and measures the chat's rows. Build makes the parts of one kind at provisional
 * places; once texts are set, Fit sizes the bubble and lays the parts out, with y running from
 * half the row's height down to minus that half. Clone does it all for a new row: it builds the
 * template's kind, copies texts and picture names, shows the row and fits it. Parts are found by
 * name and path, so the names given in the builders must match those used in Fit.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.frame;

namespace Game.talk;

/// <summary>
/// The chat's rows: the heroine's line (her profile circle, her name and a white bubble), the
/// protagonist's line (a yellow bubble on the right), his gift voucher, her photo and the typing
/// bubble. A row's position is its centre; bubbles grow to fit their wrapped text, so a row knows
/// its height only once it is filled (<see cref="Fit"/>).
/// </summary>
public static class TalkBubbleLayout
{
    /// <summary>
    /// The kind is also the row object's name: Clone builds from it and Fit picks its layout by it,
    /// so a row must keep the name Build gave it.
    /// </summary>
    public const string MyRow = "talk_my";
    public const string GirlRow = "talk_girl";
    public const string GifticonRow = "talk_gifticon";
    public const string GirlPhotoRow = "talk_girl_photo";
    public const string TypingRow = "talk_typing";

    /// <summary>
    /// Also the least width and height BubbleSize reports, so an empty text still gets a bubble of
    /// 86 by 88.
    /// </summary>
    public const float TextFontSize = 28;
    public const float TextLineSpacing = 6;
    /// <summary>
    /// Wrap width of the text, not of the bubble: with 26 and 32 of padding her widest bubble is
    /// 478, from -250 to 228. The protagonist's reaches 518, from 330 back to -188.
    /// </summary>
    public const float GirlTextWidth = 420;
    public const float MyTextWidth = 460;
    public const float PhotoSize = 240;

    private const float NameHeight = 22;
    private const float NameGap = 0;
    private const float BubblePadding = 26;

    // The bubble pictures keep their tail in the bottom border: text sits in the body above it.
    private const float BodyTop = 16;
    private const float BodyBottom = 44;
    /// <summary>
    /// Padding on the tail's side, left of her text and right of his; BubblePadding is for the
    /// other side.
    /// </summary>
    private const float TailPadding = 32;
    private const float GirlLeft = -250;
    private const float MyRight = 330;
    /// <summary>
    /// Centre of the circle, which spans -338 to -262 and so ends 12 before GirlLeft.
    /// </summary>
    private const float ProfileX = -300;
    private const float ProfileSize = 76;
    private const float GiftWidth = 380;
    private const float GiftTextWidth = 320;
    private const float GiftFontSize = 26;
    private const float VoucherHeight = 80;
    private const float VoucherGap = 10;

    /// <summary>Builds an empty, hidden row of the kind named; with a receiver, the photo's parts report their clicks to it.</summary>
    public static GameObject Build(string kind, GameObject parent, GameObject? receiver = null)
    {
        var row = Ui.Node(kind, parent);
        switch (kind)
        {
            case MyRow:
                Bubble(row, "ui_bubble_right", Pivot.TopRight);
                Text(row, "txt", MyTextWidth, TextFontSize);
                break;
            case GirlRow:
                Speaker(row);
                Bubble(row, "ui_bubble_left", Pivot.TopLeft);
                Text(row, "txt", GirlTextWidth, TextFontSize);
                break;
            case GifticonRow:
                Gifticon(row);
                break;
            case GirlPhotoRow:
                Speaker(row);
                Photo(row, receiver);
                break;
            case TypingRow:
                Typing(row);
                break;
            default:
                throw new ArgumentException("no chat row of the kind " + kind, nameof(kind));
        }
        row.SetActive(false);
        return row;
    }

    /// <summary>A new row like the template: its kind, its texts and pictures; shown and fitted. Returns the row and its height.</summary>
    public static (GameObject Row, float Height) Clone(GameObject template, GameObject parent, GameObject? receiver)
    {
        // Building by name gives the copy the same part paths as the template, which the two loops
        // below rely on. A part without a counterpart is skipped silently.
        var row = Build(template.Name, parent, receiver);
        // Inactive parts are included because Build leaves a template hidden.
        foreach (var label in template.GetComponentsInChildren<Label>(includeInactive: true))
            if (row.Find(PathBelow(template, label.gameObject))?.GetComponent<Label>() is { } copy) copy.Text = label.Text;
        foreach (var sprite in template.GetComponentsInChildren<Sprite>(includeInactive: true))
            if (row.Find(PathBelow(template, sprite.gameObject))?.GetComponent<Sprite>() is { } copy) copy.SpriteName = sprite.SpriteName;
        row.SetActive(true);
        // Must come after the texts are copied, since the height follows from them.
        return (row, Fit(row));
    }

    /// <summary>Sizes the row's bubble to its text and lays its parts out from the row's top; returns the row's height.</summary>
    public static float Fit(GameObject row)
    {
        switch (row.Name)
        {
            case MyRow:
            {
                // A text of 200 by 34 gives a bubble of 258 by 94 with its top right corner at
                // (330, 47). The text then starts at (98, 31) and ends at 298, leaving 32 for the
                // tail's side.
                var (w, h) = BubbleSize(row);
                var bubble = Part<Sprite>(row, "bubble");
                bubble.Width = w + BubblePadding + TailPadding;
                bubble.Height = h + BodyTop + BodyBottom;
                Place(bubble, MyRight, bubble.Height / 2);
                Place(Part<Label>(row, "txt"), MyRight - bubble.Width + BubblePadding, bubble.Height / 2 - BodyTop);
                return bubble.Height;
            }
            case GirlRow:
            {
                // The name line adds 22 above the bubble: a text 34 high gives a row of 116, so
                // the top is 58, the bubble starts at 36 and the text at 20.
                var (w, h) = BubbleSize(row);
                var height = NameHeight + NameGap + h + BodyTop + BodyBottom;
                var top = height / 2;
                PlaceSpeaker(row, top);
                var bubble = Part<Sprite>(row, "bubble");
                bubble.Width = w + BubblePadding + TailPadding;
                bubble.Height = h + BodyTop + BodyBottom;
                Place(bubble, GirlLeft, top - NameHeight - NameGap);
                Place(Part<Label>(row, "txt"), GirlLeft + TailPadding, top - NameHeight - NameGap - BodyTop);
                return height;
            }
            case GifticonRow:
            {
                // The text's height is the only variable part: a single line of 26 gives 16 + 80 +
                // 10 + 26 + 44 = 176. The text then starts at -18 and ends at -44, which leaves
                // BodyBottom above the card's lower edge at -88.
                var text = Part<Label>(row, "txt_bg/txt");
                var h = Math.Max(GiftFontSize, text.PrintedSize.Y);
                text.Height = h;
                var height = BodyTop + VoucherHeight + VoucherGap + h + BodyBottom;
                var top = height / 2;
                var card = Part<Sprite>(row, "card");
                card.Height = height;
                Place(card, MyRight, top);
                // The voucher keeps its pivot in the middle, unlike the card and the text, hence
                // the halves of its width and height.
                Part<Sprite>(row, "voucher").transform.LocalPosition = new Vector3(MyRight - TailPadding / 2 - GiftWidth / 2, top - BodyTop - VoucherHeight / 2, 0);
                Place(text, MyRight - GiftWidth + BubblePadding, top - BodyTop - VoucherHeight - VoucherGap);
                return height;
            }
            case GirlPhotoRow:
            {
                // Fixed at 262, as the photo does not depend on any text.
                var height = NameHeight + NameGap + PhotoSize;
                var top = height / 2;
                PlaceSpeaker(row, top);
                Place(Part<Sprite>(row, "photo"), GirlLeft, top - NameHeight - NameGap);
                // The button's pivot is its bottom left corner, so top - height, which is -131,
                // lines its lower edge up with the photo's.
                Place(Part<Sprite>(row, "save_btn"), GirlLeft + PhotoSize + 12, top - height);
                return height;
            }
            default:
                // The typing bubble holds no text: nothing is moved and its built height of 64 is
                // returned.
                return Part<Sprite>(row, "bubble").Height;
        }
    }

    private static (float Width, float Height) BubbleSize(GameObject row)
    {
        // Besides measuring, this sets the label's height to the printed one, so it belongs after
        // the text is final and before the parts are placed.
        var text = Part<Label>(row, "txt");
        var printed = text.PrintedSize;
        text.Height = Math.Max(TextFontSize, printed.Y);
        return (Math.Max(TextFontSize, printed.X), text.Height);
    }

    private static void Speaker(GameObject row)
    {
        Ui.Sprite("profile", row, "", ProfileX, 0, ProfileSize, ProfileSize, 2);
        var name = Ui.Label("name", row, "", 0, 0, 360, NameHeight, 22, 2);
        name.Pivot = Pivot.TopLeft;
        name.Align = TextAlign.Left;
        name.Wrap = false;
        name.Color = TalkLook.SoftInk;
    }

    private static void PlaceSpeaker(GameObject row, float top)
    {
        // The circle is placed by its centre, half its size below the row's top, while the name
        // hangs from its top left corner.
        Part<Sprite>(row, "profile").transform.LocalPosition = new Vector3(ProfileX, top - ProfileSize / 2, 0);
        Place(Part<Label>(row, "name"), GirlLeft + 6, top);
    }

    private static void Bubble(GameObject row, string sprite, Pivot pivot)
    {
        var bubble = Ui.Sprite("bubble", row, sprite, 0, 0, 100, 80, 1);
        bubble.Type = SpriteType.Sliced;
        // Top right for his bubble and top left for hers, so a change of width moves only the side
        // away from the speaker.
        bubble.Pivot = pivot;
    }

    private static Label Text(GameObject parent, string name, float width, float fontSize)
    {
        var text = Ui.Label(name, parent, "", 0, 0, width, fontSize, fontSize, 3);
        text.Pivot = Pivot.TopLeft;
        text.Align = TextAlign.Left;
        text.LineSpacing = TextLineSpacing;
        text.Color = TalkLook.Ink;
        return text;
    }

    private static void Gifticon(GameObject row)
    {
        var card = Ui.Sprite("card", row, "ui_bubble_right", 0, 0, GiftWidth + TailPadding / 2, 200, 1);
        card.Type = SpriteType.Sliced;
        card.Pivot = Pivot.TopRight;
        var voucher = Ui.Sprite("voucher", row, "btn_p9_2", 0, 0, GiftWidth - BubblePadding, VoucherHeight, 2);
        voucher.Type = SpriteType.Sliced;
        Ui.Sprite("gold", voucher.gameObject, "ui_gold", -120, 0, 52, 52, 3);
        var title = Ui.Label("title", voucher.gameObject, "", 20, 0, 220, 34, 30, 3);
        title.Color = Color.White;
        title.Wrap = false;
        title.AddComponent<LocalizedLabel>().Key = "talk_gifticon_title";
        // Fit places the text with the row's coordinates although it hangs under this node, so the
        // node must stay at the row's origin.
        var txtBg = Ui.Node("txt_bg", row);
        Text(txtBg, "txt", GiftTextWidth, GiftFontSize);
    }

    private static void Photo(GameObject row, GameObject? receiver)
    {
        var photo = Ui.Sprite("photo", row, "", 0, 0, PhotoSize, PhotoSize, 1);
        photo.Pivot = Pivot.TopLeft;
        var save = Ui.Sprite("save_btn", row, "ui_button_yes", 0, 0, 150, 56, 1);
        save.Type = SpriteType.Sliced;
        save.Pivot = Pivot.BottomLeft;
        // Offsets count from the button's bottom left pivot, so (75, 28) is the middle of its 150
        // by 56.
        var caption = Ui.Label("label", save.gameObject, "", 75, 28, 136, 30, 24, 2);
        caption.Color = Color.White;
        caption.Wrap = false;
        caption.AddComponent<LocalizedLabel>().Key = "talk_photo_save";
        // Without a receiver the photo and its button get no hitbox and are only pictures.
        if (receiver == null) return;
        Forward(photo.gameObject, receiver);
        Forward(save.gameObject, receiver);
    }

    private static void Typing(GameObject row)
    {
        Ui.Sprite("profile", row, "", ProfileX, 0, ProfileSize, ProfileSize, 2);
        var bubble = Ui.Sprite("bubble", row, "ui_bubble_left", GirlLeft, 0, 130, 64, 1);
        bubble.Type = SpriteType.Sliced;
        bubble.Pivot = Pivot.Left;
        var dots = row.AddComponent<TypingDots>();
        for (var i = 0; i < TypingDots.Count; i++)
        {
            // The numbers keep the paths distinct, which Clone needs to match sprites; the order
            // of adding is the order in which TypingDots lights them.
            var dot = Ui.Sprite("dot" + (i + 1), row, "fx_glow", GirlLeft + 44 + i * 26, 0, 34, 34, 2);
            dot.Color = TalkLook.Ink;
            dots.dots.Add(dot);
        }
    }

    /// <summary>Puts a top-anchored widget's anchor at (x, top).</summary>
    private static void Place(Widget widget, float x, float top) => widget.transform.LocalPosition = new Vector3(x, top, 0);

    /// <summary>
    /// Throws when the path or the component is missing, so a misnamed part stops the layout
    /// instead of being left in its provisional place.
    /// </summary>
    private static T Part<T>(GameObject row, string path) where T : class =>
        row.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException(row.Name + " has no " + path);

    /// <summary>
    /// Climbs from the part to the root and puts each name in front, without the root's own: the
    /// voucher row's text gives "txt_bg/txt".
    /// </summary>
    private static string PathBelow(GameObject root, GameObject part)
    {
        var names = new List<string>();
        for (var o = part; o != null && o != root; o = o.Parent) names.Insert(0, o.Name);
        return string.Join("/", names);
    }

    private static void Forward(GameObject part, GameObject receiver)
    {
        part.AddComponent<Hitbox>();
        part.AddComponent<ClickEventReceiver>().Reciver = receiver;
    }
}
