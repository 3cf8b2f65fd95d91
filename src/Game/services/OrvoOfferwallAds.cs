using System.Collections;
using Engine.Objects;
using Engine.Storage;
using Engine.Timing;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// The offerwall as the game reaches it: opens the network's wall, and after the player closes it
/// hands the points the network credited to the game as gold (one point, one gold), which the network
/// then spends so they are paid once. The network is driven by a child handler made one second after
/// start-up; before that the wall does not open.
/// </summary>
public sealed class OrvoOfferwallAds : Singleton<OrvoOfferwallAds>
{
    /// <summary>This installation's id at the offerwall network.</summary>
    public const string UserIdKey = "SYSTEM_GUID";
    public const float StartDelaySeconds = 1f;

    /// <summary>Raised with the points to grant.</summary>
    public static event Action<int>? Event_OfferwallSuccess;

    public OfferwallNetworkHandler? handler;

    protected override void Start() => StartCoroutine(CreateHandler());

    private IEnumerator CreateHandler()
    {
        yield return new WaitForSeconds(StartDelaySeconds);
        getUserId();
        handler = new GameObject(nameof(OfferwallNetworkHandler), gameObject).AddComponent<OfferwallNetworkHandler>();
        if (handler.offerwallPlacement == null) handler.CreatePlacement();
    }

    /// <summary>The game's offerwall: asks the network for the wall's content, which it shows once it arrives.</summary>
    public void ShowOfferwall2() => handler?.RequestContent();

    // The network's other walls and popups are not offered in this game.
    public void ShowOfferwall1()
    {
    }

    public void ShowOfferwall3()
    {
    }

    public void ShowOfferwall4()
    {
    }

    public void ShowPopup(string popupKey)
    {
    }

    /// <summary>Hands points to the game; false when nobody listens (the points stay with the network).</summary>
    public static bool GivePointForUser(int point)
    {
        if (Event_OfferwallSuccess == null) return false;
        Event_OfferwallSuccess(point);
        return true;
    }

    /// <summary>The installation's id, made and stored the first time it is asked for.</summary>
    public static string getUserId()
    {
        var store = KeyValueStore.Shared;
        var id = store.GetString(UserIdKey);
        if (id != "") return id;
        id = Guid.NewGuid().ToString();
        store.SetString(UserIdKey, id);
        return id;
    }
}
