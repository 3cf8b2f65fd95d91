namespace Game.services;

/// <summary>
/// What the offerwall service asks of an offerwall network. Notifications arrive on the main thread,
/// once per occurrence.
/// </summary>
public interface IOfferwallNetwork
{
    /// <summary>The network's session is up; placements made before may be stale.</summary>
    event Action? Connected;

    /// <summary>A placement's content arrived and may be shown.</summary>
    event Action<OfferwallPlacement>? PlacementRequestSucceeded;

    /// <summary>The player closed a placement's content.</summary>
    event Action<OfferwallPlacement>? PlacementContentDismissed;

    /// <summary>The points credited to this player: currency name and balance.</summary>
    event Action<string, int>? CurrencyBalance;

    OfferwallPlacement CreatePlacement(string name);

    /// <summary>Asks for the placement's content; success is told through <see cref="PlacementRequestSucceeded"/>.</summary>
    void RequestContent(OfferwallPlacement placement);

    bool IsContentAvailable(OfferwallPlacement placement);

    /// <summary>Opens the content full screen; <see cref="PlacementContentDismissed"/> follows when the player closes it.</summary>
    void ShowContent(OfferwallPlacement placement);

    /// <summary>Asks for the balance; it is told through <see cref="CurrencyBalance"/>.</summary>
    void GetCurrencyBalance();

    /// <summary>Deducts the amount from the player's balance.</summary>
    void SpendCurrency(int amount);
}

/// <summary>A network's handle for one place the game shows content, with the content of its last request.</summary>
public sealed class OfferwallPlacement(string name)
{
    public string Name { get; } = name;

    /// <summary>The offers of the last request; null until it arrives and again once they have been shown.</summary>
    internal IReadOnlyList<Offer>? Offers { get; set; }

    /// <summary>The points credited and not yet collected, as of the last request.</summary>
    internal int Points { get; set; }
}
