using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// The base scene that stays loaded for the whole run: the main controller, the scene stack
/// manager, the popup service, the offerwall service, the black cover of the fades, which also
/// swallows touches while a change runs, and the rewarded-video service, loading from the start.
/// </summary>
public static class BaseSceneLayout
{
    public const int CoverPanelDepth = 200;

    public static void Build()
    {
        Ui.Node(nameof(BCSceneManager)).AddComponent<BCSceneManager>();
        Ui.Node(nameof(services.OrvoOfferwallAds)).AddComponent<services.OrvoOfferwallAds>();
        var popup = PopupLayout.Build();
        OptionsOverlayLayout.Build();
        AffectionLogLayout.Build();
        FocusRing.Accent = PopupLayout.YesColor;

        var cover = Ui.Panel("black", null, CoverPanelDepth);
        Ui.Fill("cover", cover.gameObject, Color.Black);
        var blocker = cover.AddComponent<Hitbox>();
        blocker.Width = 720;
        blocker.Height = 1280;
        cover.gameObject.SetActive(false);

        var main = Ui.Node(nameof(Main)).AddComponent<Main>();
        main.popup = popup;
        main.gObjBlack = cover.gameObject;
        main.goldEventScript = popup.goldEvent?.GetComponent<wardrobe.GoldEvent_Event>();

        Ui.Node(nameof(services.OrvoVideoAdManager)).AddComponent<services.OrvoVideoAdManager>();
    }
}
