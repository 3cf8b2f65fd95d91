using Engine.Widgets;

namespace OrvoSDK;

// The brand's built-in sprites under "OrvoAD/{brand}/", the ones with words one folder deeper by language.
public sealed partial class OrvoADLib
{
    /// <summary>Runs once when loading ends, whether or not the catalogue came.</summary>
    partial void SetBrandUI();

    /// <summary>The brand's folder of sprites, "OrvoAD/_ORVO/" for the maker's own brand.</summary>
    public string BrandFolder => "OrvoAD/" + mBrand + "/";

    /// <summary>The brand's sprites with words in the library's language.</summary>
    public string LanguageFolder => BrandFolder + mLanguage + "/";

    partial void SetBrandUI()
    {
        EnsureCanvas();
        var res = BrandFolder;
        var lang = LanguageFolder;
        foreach (var images in new[] { mFrontImage, mMidImage })
        {
            images[0].SpriteName = res + "btn_ad_popup_x";
            Native(images[1], lang + "ad_popup_reservation");
        }
        mNoticeClose!.SpriteName = res + "btn_ad_popup_x";

        mMainIconImage[0].SpriteName = res + "main_box";
        Native(mMainIconImage[1], lang + "main_box2");
        Native(mMainIconImage[2], lang + "main_btn");

        Native(mEndPortImage[0], lang + "endpopup_box");
        Native(mEndPortImage[1], res + "endpopup_new");
        Native(mEndPortImage[2], lang + "btn_endpopup_cancel");
        Native(mEndPortImage[3], lang + "btn_endpopup_end");
        Native(mEndPortImage[4], lang + "btn_popup_close");
        mEndPortImage[5].SpriteName = res + "endpopup_box_list";
    }

    /// <summary>Dresses the canvas in the brand as loading's end does (for tests and tours that set the catalogue directly).</summary>
    internal void DressInBrand() => SetBrandUI();

    private static void Native(Sprite sprite, string spriteName)
    {
        sprite.SpriteName = spriteName;
        sprite.MakePixelPerfect();
    }
}
