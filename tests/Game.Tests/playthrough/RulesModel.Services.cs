using static Game.Tests.playthrough.RuleTables;

namespace Game.Tests.playthrough;

/// <summary>
/// Gold from the maker's services: a coupon pays once, a video pays once it was watched to its end,
/// offers pay the points of the offers chosen, once. Gold that comes without its cause is a disagreement.
/// </summary>
public sealed partial class RulesModel
{
    private readonly HashSet<string> _coupons = new();
    private readonly Dictionary<string, int> _offersChosen = new();
    private int _offerwallPaid;

    /// <summary>All the gold the timed events' toasts said they paid.</summary>
    public int EventGold { get; private set; }

    /// <summary>Videos watched whose gold has not come yet.</summary>
    public int UnpaidVideos { get; private set; }

    public void ServerGift(int gold)
    {
        EventGold += gold;
        AddGold(gold);
    }

    public void CouponRedeemed(string code, int gold)
    {
        if (!_coupons.Add(code)) Disagreements.Add($"day {Day}: the coupon {code} paid {gold} gold again");
        AddGold(gold);
    }

    public void VideoWatched() => UnpaidVideos++;

    public void VideoPaid()
    {
        if (UnpaidVideos == 0) Disagreements.Add($"day {Day}: a video paid that was not watched to its end");
        else UnpaidVideos--;
        AddGold(VideoGold);
    }

    public void OfferChosen(string name, int points) => _offersChosen.TryAdd(name, points);

    public void OfferwallPaid(int gold)
    {
        var owed = _offersChosen.Values.Sum() - _offerwallPaid;
        if (gold > owed) Disagreements.Add($"day {Day}: the offerwall paid {gold} gold, the offers chosen had {owed} points left to pay");
        _offerwallPaid += gold;
        AddGold(gold);
    }
}
