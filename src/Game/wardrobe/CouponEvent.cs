using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.frame;
using Game.services;

namespace Game.wardrobe;

/// <summary>
/// The coupon window: the typed code is tidied (upper case, no spaces or dashes, then dashes after
/// every four letters up to the third group) and handed to the coupon service; the title menu
/// grants its rewards or explains a refusal and closes the window.
/// </summary>
public class CouponEvent : EventManager
{
    public TextInput? mInputText;

    protected override void OnEnable()
    {
        if (mInputText == null) return;
        mInputText.Value = "";
        mInputText.Focus();
    }

    public override void OnClick(GameObject gui)
    {
        if (gui.Name == "coupon_yes") CheckCoupon();
        else if (gui.Name == "btn_provision") SocialPages.Open(SocialPages.Terms());
    }

    public void CheckCoupon()
    {
        var code = Normalize(mInputText?.Value ?? "");
        if (code == "")
        {
            Main.Instance?.ShowToast(Localization.Get("text_208"));
            return;
        }
        CouponManager.Instance?.CouponCheck(code);
    }

    /// <summary>"abcd-efgh ijkl" → "ABCD-EFGH-IJKL", "abc-def" → "ABCD-EF", "abc" → "ABC"; only blanks give "".</summary>
    public static string Normalize(string typed)
    {
        var code = new string(typed.ToUpperInvariant().Where(c => c != '-' && !char.IsWhiteSpace(c)).ToArray());
        if (code.Length > 8) return code[..4] + "-" + code[4..8] + "-" + code[8..];
        if (code.Length > 4) return code[..4] + "-" + code[4..];
        return code;
    }
}
