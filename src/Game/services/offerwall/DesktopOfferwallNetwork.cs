using System.Collections;
using Engine.Diagnostics;
using Engine.Localization;
using Engine.Storage;
using Engine.Timing;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// The desktop's offerwall network, kept by the maker's offerwall server: the offers in the player's
/// language, shown on the wall screen above the game; choosing one opens the advertiser's page and
/// the server credits it. Points leave the server in two steps so they are granted once, even when
/// the game ends in between: a claim (its id stored first) sets the points aside and reports them
/// as the balance; spending marks the claim granted, in the same store commit as the gold the game
/// granted while it heard the balance, and then spends the claim at the server, which pays a claim
/// once. A claim granted but not yet spent is spent at the next start, without a second grant.
/// </summary>
public sealed class DesktopOfferwallNetwork : Singleton<DesktopOfferwallNetwork>, IOfferwallNetwork
{
    public const string CurrencyName = "points";

    public event Action? Connected;
    public event Action<OfferwallPlacement>? PlacementRequestSucceeded;
    public event Action<OfferwallPlacement>? PlacementContentDismissed;
    public event Action<string, int>? CurrencyBalance;

    private OfferwallScreen? _screen;
    private Coroutine? _request;
    private Coroutine? _collect;
    private bool _spending;
    private bool _reporting;

    /// <summary>A balance is being claimed and reported, or a granted claim spent.</summary>
    public bool IsBusy => _collect is { IsDone: false } || _spending;

    /// <summary>The wall while it is open.</summary>
    public OfferwallScreen? OpenScreen => _screen is { gameObject.ActiveSelf: true } screen ? screen : null;

    protected override void Start() => StartCoroutine(Connect());

    private IEnumerator Connect()
    {
        yield return SpendGrantedClaim();
        var attempt = new ServiceExchange.Attempt();
        yield return OfferwallServer.Balance(attempt);
        if (OfferwallServer.Code(attempt) == OfferwallServer.Success) Connected?.Invoke();
        else Log.Warning("DesktopOfferwall: no connection to the offerwall server: " + OfferwallServer.Problem(attempt));
    }

    public OfferwallPlacement CreatePlacement(string name) => new(name);

    public void RequestContent(OfferwallPlacement placement)
    {
        if (OpenScreen != null || _request is { IsDone: false }) return;
        _request = StartCoroutine(LoadOffers(placement));
    }

    private IEnumerator LoadOffers(OfferwallPlacement placement)
    {
        var attempt = new ServiceExchange.Attempt();
        yield return OfferwallServer.Offers(Localization.CurrentLanguage, attempt);
        if (OfferwallServer.Code(attempt) != OfferwallServer.Success)
        {
            Log.Warning("DesktopOfferwall: the offers did not load: " + OfferwallServer.Problem(attempt));
            yield break;
        }
        placement.Offers = Offer.ListFrom(attempt.Reply);
        placement.Points = ServerJson.Int(attempt.Reply, "balance");
        PlacementRequestSucceeded?.Invoke(placement);
    }

    public bool IsContentAvailable(OfferwallPlacement placement) => placement.Offers != null && OpenScreen == null;

    public void ShowContent(OfferwallPlacement placement)
    {
        if (placement.Offers == null || OpenScreen != null) return;
        _screen ??= OfferwallScreenLayout.Build(gameObject, this);
        _screen.Open(placement, OrvoOfferwallAds.getUserId());
    }

    /// <summary>The wall closed: its content is used up, and the placement's listeners hear of it.</summary>
    internal void Dismiss(OfferwallPlacement placement)
    {
        placement.Offers = null;
        PlacementContentDismissed?.Invoke(placement);
    }

    /// <summary>The player chose an offer: its page opens and the server credits it; the wall hears the outcome.</summary>
    internal IEnumerator Complete(Offer offer, Action<string, int> done)
    {
        if (offer.HasWebPage) Engine.Hosting.Application.OpenURL(offer.Link);
        var attempt = new ServiceExchange.Attempt();
        yield return OfferwallServer.Complete(offer.Id, attempt);
        if (OfferwallServer.Code(attempt) is not (OfferwallServer.Success or OfferwallServer.AlreadyCompleted))
            Log.Warning($"DesktopOfferwall: offer {offer.Id} was not credited: " + OfferwallServer.Problem(attempt));
        done(OfferwallServer.Code(attempt), ServerJson.Int(attempt.Reply, "balance"));
    }

    public void GetCurrencyBalance()
    {
        if (_collect is { IsDone: false }) return;
        _collect = StartCoroutine(Collect());
    }

    private IEnumerator Collect()
    {
        yield return SpendGrantedClaim();
        // A claim whose spend has not reached the server yet keeps later points waiting.
        if (OfferwallClaim.Current is { Granted: true }) yield break;
        var claim = OfferwallClaim.CurrentOrNew();
        var attempt = new ServiceExchange.Attempt();
        yield return OfferwallServer.Claim(claim.Id, attempt);
        if (OfferwallServer.Code(attempt) != OfferwallServer.Success)
        {
            Log.Warning("DesktopOfferwall: the balance could not be claimed: " + OfferwallServer.Problem(attempt));
            yield break;
        }
        var points = ServerJson.Int(attempt.Reply, "points");
        if (points > 0) OfferwallClaim.Hold(points);
        else OfferwallClaim.Clear();
        // What the game stores while it takes the points, and the spend it asks for, commit together.
        _reporting = true;
        try
        {
            KeyValueStore.Shared.Batch(() => CurrencyBalance?.Invoke(CurrencyName, Math.Max(points, 0)));
        }
        finally
        {
            _reporting = false;
        }
        // The spend leaves only once the grant is stored; a commit that failed left the claim ungranted.
        yield return SpendGrantedClaim();
    }

    public void SpendCurrency(int amount)
    {
        if (!OfferwallClaim.MarkGranted(amount))
        {
            Log.Warning($"DesktopOfferwall: no claim holds {amount} points; nothing spent");
            return;
        }
        if (!_reporting) StartCoroutine(SpendGrantedClaim());
    }

    private IEnumerator SpendGrantedClaim()
    {
        if (_spending || OfferwallClaim.Current is not { Granted: true } claim) yield break;
        _spending = true;
        var attempt = new ServiceExchange.Attempt();
        yield return OfferwallServer.Spend(claim.Id, attempt);
        _spending = false;
        var code = OfferwallServer.Code(attempt);
        if (code == OfferwallServer.Success) OfferwallClaim.Clear();
        else if (attempt.Reply != null && code != "")
        {
            // The server knows no such claim (its data was reset): there is nothing left to spend.
            Log.Warning($"DesktopOfferwall: claim {claim.Id} is unknown to the server ({OfferwallServer.Problem(attempt)}); forgotten");
            OfferwallClaim.Clear();
        }
        else Log.Warning($"DesktopOfferwall: claim {claim.Id} of {claim.Points} points is not spent yet ({OfferwallServer.Problem(attempt)}); it is spent at the next try");
    }
}
