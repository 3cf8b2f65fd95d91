using Engine.Objects;

namespace Game.services;

/// <summary>
/// Drives the offerwall network for <see cref="OrvoOfferwallAds"/>: keeps the wall's placement, shows
/// the wall when its content has arrived, and after the wall closes asks for the balance, grants it
/// and spends it. It listens to the network only while enabled.
/// </summary>
public sealed class OfferwallNetworkHandler : Component
{
    /// <summary>The placement the SDK settings name ("offerwall_unit" unless configured).</summary>
    private static string OfferwallPlacementName => OrvoSDKSettings.Instance.OfferwallPlacementName;

    public OfferwallPlacement? offerwallPlacement;

    private IOfferwallNetwork? _network;

    private IOfferwallNetwork? Network => _network ??= DesktopOfferwallNetwork.Instance;

    protected override void OnEnable()
    {
        if (Network is not { } network) return;
        network.Connected += OnConnected;
        network.PlacementRequestSucceeded += OnRequestSucceeded;
        network.PlacementContentDismissed += OnContentDismissed;
        network.CurrencyBalance += OnCurrencyBalance;
    }

    protected override void OnDisable()
    {
        if (_network is not { } network) return;
        network.Connected -= OnConnected;
        network.PlacementRequestSucceeded -= OnRequestSucceeded;
        network.PlacementContentDismissed -= OnContentDismissed;
        network.CurrencyBalance -= OnCurrencyBalance;
    }

    public void CreatePlacement() => offerwallPlacement = Network?.CreatePlacement(OfferwallPlacementName);

    /// <summary>Asks for the wall's content; without a placement nothing happens.</summary>
    public void RequestContent()
    {
        if (offerwallPlacement != null) Network?.RequestContent(offerwallPlacement);
    }

    private void OnConnected() => CreatePlacement();

    private void OnRequestSucceeded(OfferwallPlacement placement)
    {
        if (Network is { } network && network.IsContentAvailable(placement) && placement.Name == OfferwallPlacementName) network.ShowContent(placement);
    }

    private void OnContentDismissed(OfferwallPlacement placement) => Network?.GetCurrencyBalance();

    private void OnCurrencyBalance(string currencyName, int balance)
    {
        if (balance > 0 && OrvoOfferwallAds.GivePointForUser(balance)) Network?.SpendCurrency(balance);
    }
}
