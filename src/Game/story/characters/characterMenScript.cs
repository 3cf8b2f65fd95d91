using System.Collections;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.story.characters;

/// <summary>
/// The protagonist's figure, dressed in the clothes and hair style he wears; on the home screen it
/// also shows a newly worn or bought item with a short fade.
/// </summary>
public class characterMenScript : Component
{
    public const string SwimsuitClothes = "b_c_6";
    public const string DefaultFace = "b_a_1";
    public const int Clothes = 0;
    public const float HairDelay = 0.6f;
    public const float ClothesDelay = 1.8f;

    /// <summary>The figure; its parts are its children "sp_body", "sp_face", "sp_hair", "sp_clothes".</summary>
    public GameObject? object_character;

    public Sprite? sp_Body;
    public Sprite? sp_Face;
    public Sprite? sp_Hair;
    public Sprite? sp_Clothes;

    public int mItemType;
    public int mItemIndex;
    public float mChangeDelay;

    protected override void Awake() => FindParts();

    /// <summary>Shows the figure in his worn items; a null face leaves the face as it is, an empty one shows his usual face.</summary>
    public void characterSetting(string? faceName, bool bikiniFlag)
    {
        FindParts();
        (object_character ?? gameObject).SetActive(true);
        var clothes = Prefs.getPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 0));
        var hair = Prefs.getPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 1));
        if (faceName != null && sp_Face != null) sp_Face.SpriteName = faceName == "" ? DefaultFace : faceName;
        if (clothes != -1 && sp_Clothes != null) sp_Clothes.SpriteName = bikiniFlag ? SwimsuitClothes : ImgDatas.CHARACTER_MEN_CLOTHES[clothes];
        if (hair != -1 && sp_Hair != null) sp_Hair.SpriteName = ImgDatas.CHARACTER_MEN_HAIR[hair];
    }

    /// <summary>Shows a new clothes (type 0) or hair picture: at once when worn (changeType 1), after a pause when bought (0).</summary>
    public void characterStyleChange(int itemType, int itemIndex, int changeType)
    {
        mItemType = itemType;
        mItemIndex = itemIndex;
        if (changeType == 1)
        {
            onStyleChange(itemType);
            return;
        }
        mChangeDelay = itemType == Clothes ? ClothesDelay : HairDelay;
        StartCoroutine(DelayedChange());
    }

    public void onStyleChange(int itemType)
    {
        FindParts();
        var part = itemType == Clothes ? sp_Clothes : sp_Hair;
        if (part == null) return;
        part.SpriteName = itemType == Clothes ? ImgDatas.CHARACTER_MEN_CLOTHES[mItemIndex] : ImgDatas.CHARACTER_MEN_HAIR[mItemIndex];
        TweenScript.Instance.setTweenAlpha(part.gameObject, 0, 0.8f, 0.6f, 1);
    }

    /// <summary>A bought item appears after the purchase animation, which then lets the home screen take clicks again.</summary>
    private IEnumerator DelayedChange()
    {
        yield return new WaitForSeconds(mChangeDelay);
        onStyleChange(mItemType);
        Prefs.setPrefsInt(Prefs.CHANGE_CLICK_OFF, 0);
    }

    private void FindParts()
    {
        var figure = object_character ?? gameObject;
        sp_Body ??= figure.FindInChildren("sp_body")?.GetComponent<Sprite>();
        sp_Face ??= figure.FindInChildren("sp_face")?.GetComponent<Sprite>();
        sp_Hair ??= figure.FindInChildren("sp_hair")?.GetComponent<Sprite>();
        sp_Clothes ??= figure.FindInChildren("sp_clothes")?.GetComponent<Sprite>();
    }
}
