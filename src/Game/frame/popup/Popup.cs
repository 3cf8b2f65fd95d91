using System.Collections;
using Engine.Localization;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// Shows the prepared modal windows of the base scene by kind name, fills in the texts the generic
/// kinds carry, plays their opening, and on close hides the newest one and tells its opener whether
/// the player confirmed. Popups stack: each open adds a record, each close removes the newest.
/// </summary>
public class Popup : EventManagerSingleTone<Popup>
{
    /// <summary>Called on close with whether the player confirmed and the value given at open.</summary>
    public delegate void CALLBACK(bool bOK, object? caller);

    public const string KeyGameObject = "gameObject";
    public const string KeyCallback = "callback";
    public const string KeyCaller = "caller";

    public GameObject? attend;
    public GameObject? buyItem;
    public GameObject? talk;
    public GameObject? answer;
    public GameObject? date;
    public GameObject? preview;
    public GameObject? review;
    public GameObject? buyGold;
    public GameObject? goldEvent;
    public GameObject? notice;
    public GameObject? sound;
    public GameObject? transfer;
    public GameObject? interimCheck;
    public GameObject? bikini;
    public GameObject? kakaoYellow;
    public GameObject? agreement;
    public GameObject? coupon;
    public GameObject? reservesionReward;

    /// <summary>The popup opened most recently; cleared by any close.</summary>
    public GameObject? checkGameobject;

    public readonly Stack<Dictionary<string, object?>> stack = new();

    /// <summary>The object of the newest open record, whatever closed since.</summary>
    public GameObject? TopPopup => stack.Count > 0 ? stack.Peek()[KeyGameObject] as GameObject : null;

    /// <summary>The prepared object of a kind, or null for an unknown kind.</summary>
    public GameObject? PopupOf(string objName) => objName switch
    {
        "attend" => attend,
        "buyItem" => buyItem,
        "talk" => talk,
        "answer" => answer,
        "date" => date,
        "preview" => preview,
        "review" => review,
        "buyGold" => buyGold,
        "goldEvent" => goldEvent,
        "notice" => notice,
        "sound" => sound,
        "transfer" => transfer,
        "interimCheck" => interimCheck,
        "bikini" => bikini,
        "kakaoYellow" => kakaoYellow,
        "agreement" => agreement,
        "coupon" => coupon,
        "reservesionReward" => reservesionReward,
        _ => null,
    };

    public void OpenPopUP(string objName, string? text = null, CALLBACK? callback = null, object? caller = null, bool twoBtn = false)
    {
        checkGameobject = PopupOf(objName);
        var popupObject = checkGameobject;
        if (popupObject == null) return;

        switch (objName)
        {
            case "notice":
                FillNotice(popupObject, text, twoBtn);
                break;
            case "date":
                FillDate(popupObject, caller as string ?? "");
                break;
            case "preview":
                if (caller is IDictionary card) FillPreview(popupObject, card);
                break;
        }

        Replay(popupObject.Find("bg")?.GetComponent<TweenColor>());
        Replay(popupObject.Find("boxGroup")?.GetComponent<TweenScale>());

        BringToFront(popupObject);
        stack.Push(new Dictionary<string, object?>
        {
            [KeyGameObject] = popupObject,
            [KeyCallback] = callback,
            [KeyCaller] = caller,
        });
        popupObject.SetActive(true);
    }

    /// <summary>The notice with the text of a localisation key.</summary>
    public void OpenNotice(string key, CALLBACK? callback = null, object? caller = null, bool twoBtn = false) =>
        OpenPopUP("notice", Localization.Get(key), callback, caller, twoBtn);

    public void ClosPopUP(bool bOK)
    {
        // Forget the current popup before the callback runs, so a popup it opens stays current.
        checkGameobject = null;
        if (!stack.TryPop(out var record)) return;
        (record[KeyGameObject] as GameObject)?.SetActive(false);
        (record[KeyCallback] as CALLBACK)?.Invoke(bOK, record[KeyCaller]);
    }

    public override void OnClick(GameObject gui)
    {
        if (gui.Name == "yes") ClosPopUP(true);
        else if (gui.Name == "close") ClosPopUP(false);
    }

    /// <summary>A popup opened over another draws and takes touches above it.</summary>
    private void BringToFront(GameObject popupObject)
    {
        if (popupObject.GetComponent<Panel>() is { } panel) panel.Depth = (GetComponent<Panel>()?.Depth ?? 0) + stack.Count + 1;
    }

    private static void FillNotice(GameObject popupObject, string? text, bool twoBtn)
    {
        if (!string.IsNullOrEmpty(text)) SetText(popupObject, "boxGroup/comment", text);
        popupObject.Find("boxGroup/btnGroup/one")?.SetActive(!twoBtn);
        popupObject.Find("boxGroup/btnGroup/two")?.SetActive(twoBtn);
    }

    private static void FillDate(GameObject popupObject, string place)
    {
        SetText(popupObject, "boxGroup/date_icon/txt", place);
        SetText(popupObject, "boxGroup/comment", string.Format(Localization.Get("text_166"), place));
    }

    private static void FillPreview(GameObject popupObject, IDictionary card)
    {
        if (popupObject.Find("boxGroup/girl/Sprite1")?.GetComponent<Sprite>() is { } girl)
            girl.SpriteName = card["girlSpriteName"]?.ToString() ?? "";
        SetText(popupObject, "boxGroup/comment/balloon/txt", card["balloonTxt"]?.ToString() ?? "");
        SetText(popupObject, "boxGroup/comment/state/age", card["age"]?.ToString() ?? "");
        SetText(popupObject, "boxGroup/comment/state/comment", card["comment"]?.ToString() ?? "");
    }

    private static void SetText(GameObject popupObject, string path, string text)
    {
        if (popupObject.Find(path)?.GetComponent<Label>() is { } label) label.Text = text;
    }

    private static void Replay(Tweener? tween)
    {
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
