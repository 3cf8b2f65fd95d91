/*
 * Restarts the game before each of eight picks from one two-ad list, so the order has to carry on
 * from what the store kept. After each pick it compares the chosen appId and the text stored under
 * front with the expected pair.
 */
using Engine.Storage;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.ads;

/// <summary>Which popup ad comes next, over restarts of the game.</summary>
public sealed class AdRotationTests() : GameSession(withServer: false)
{
    /// <summary>
    /// A fills three picks in the first cycle only; B, with a count of 0, still gets one showing
    /// per cycle.
    /// </summary>
    private static readonly List<ADInfo> FrontAds = [new() { appId = "A", appRepeatCount = 3 }, new() { appId = "B", appRepeatCount = 0 }];

    [Fact]
    public void A_repeated_ad_is_shown_its_count_in_a_row_once_and_a_restarted_cycle_records_its_first_ad_at_once()
    {
        (string Shown, string Record)[] expected =
        [
            ("A", ""), ("A", ""), ("A", "_A"), ("B", "_A_B"), ("A", "A"), ("B", "A_B"), ("A", "A"), ("B", "A_B"),
        ];
        foreach (var (shown, record) in expected)
        {
            Restart();
            var ad = OrvoADLib.Instance!.GetAdInfo(ADType.front, FrontAds, OrvoADLib.FrontShowCountKey);
            Assert.Equal((shown, record), (ad.appId, KeyValueStore.Shared.GetString("front")));
        }
        Assert.False(KeyValueStore.Shared.HasKey("mid"));
    }
}
