using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story.characters;
using Game.wardrobe;
using OrvoSDK;

namespace Game.home;

/// <summary>
/// The home panel: on each entry it reads the day and step of the run and offers the day's buttons,
/// reminders, events and advertising, leads into the ending on day 36, runs the one-time tutorial and
/// shows the affection bar. It never advances the day itself.
/// </summary>
public partial class HomeScript : MonoSingleton<HomeScript>
{
    public const int TalkButton = 0;
    public const int StoryButton = 1;
    public const int TransferButton = 2;
    public const int ShopButton = 3;
    public const int BikiniButton = 4;

    public Sprite? object_background;
    public string[] bgSprites = [];

    public GameObject? object_ment_box;
    public GameObject? object_character;
    public GameObject? object_right_btn;
    public GameObject? object_item;
    public GameObject? object_arrow;
    public GameObject? object_charm_box;
    public GameObject? sp_bottom_item_list;
    public GameObject? sp_bottom_tirp_box;
    public GameObject? object_tip_box;
    public Label? object_tip_txt;
    public Slider? object_prograssBar;
    public Label? label_charm_persent;
    public characterMenScript? character_men;
    public GameObject? object_trip_btn;
    public GameObject? black_shodow;
    public Item_Event? item_event;

    public Button? btn_tutorial_next;
    public readonly List<GameObject> array_Object_button = new();
    public readonly List<Sprite?> array_sprite_title = new();
    public readonly List<Sprite?> array_sprite_icon = new();
    public readonly List<GameObject?> array_sprite_lock = new();
    public List<DialogTable> list_tutorial = new();
    public DialogTable? tutorial_data;

    public GameObject? mParticle_clothes_puchase;
    public GameObject? mParticle_clothes_change;
    public GameObject? mParticle_hair_puchase;
    public GameObject? mParticle_hair_change;

    public TitleView? titleView;

    public int mItemTpye;
    public int mPlayDay;
    public int mTutorial_index;
    public int mRight_btn_AniIndex;
    public float charmSlider;
    public bool trip_event;
    public int homeEventNo;
    public int stepNo;
    public int girlNo;
    public bool reviewRewardFlag;

    /// <summary>The home tutorial is running.</summary>
    public static bool tutorialFlag;

    /// <summary>The tutorial waits for the player to change the protagonist's style.</summary>
    public static bool tutorialLockFlag;

    private GameObject[] Particles => new[] { mParticle_clothes_puchase, mParticle_clothes_change, mParticle_hair_puchase, mParticle_hair_change }
        .OfType<GameObject>().ToArray();

    protected override void OnEnable()
    {
        BackKeyGuards.Add(BackKeyRank.Hold, TutorialHoldsBack);
        OrvoADLib.Instance?.HideADMainIcon();
        girlNo = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        if (girlNo > 0 && object_background != null)
            object_background.SpriteName = Array.Find(bgSprites, s => s == "bg_image1_" + (girlNo + 1)) ?? "";
        EntryFade();
        homeStart();
    }

    protected override void OnDisable()
    {
        BackKeyGuards.Remove(TutorialHoldsBack);
        foreach (var particle in Particles) particle.SetActive(false);
    }

    /// <summary>While the tutorial runs, the back key does nothing.</summary>
    private static bool TutorialHoldsBack() => tutorialFlag;

    private void EntryFade()
    {
        if (black_shodow == null) return;
        black_shodow.SetActive(true);
        TweenScript.Instance.setTweenAlpha(black_shodow, 0, 2, 1, 0).Then(() => animationEnd(black_shodow));
    }

    /// <summary>The end of the hub's tweens, by the object that moved.</summary>
    public void animationEnd(GameObject gameObject)
    {
        switch (gameObject.Name)
        {
            case "sp_ment_box":
                Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
                startAnimation();
                break;
            case "sp_charm_box":
                charmSetting();
                break;
            case "black_shdow":
                gameObject.SetActive(false);
                break;
        }
    }
}
