/*
 * Pins down how two stored keys decide whether a player is ad-free. No server is needed, since
 * GetAdFree reads the store and SetAdFree only writes to it.
 */
using Engine.Storage;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.ads;

/// <summary>The switch that turns every cross-promotion ad off, and the older key that overrides it.</summary>
public sealed class AdFreeTests : GameSession
{
    public AdFreeTests() : base(withServer: false) => ShowCrossPromotion();

    /// <summary>
    /// A null leaves that key unwritten. An older key that exists wins even when it is 0, and only
    /// 1 means ad-free, so 2 gives false.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(null, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, null, false)]
    public void The_older_key_when_present_decides_instead_of_the_ad_free_key(int? legacy, int? adFree, bool expected)
    {
        if (legacy is { } l) KeyValueStore.Shared.SetInt(OrvoADLib.LegacyAdFreeKey, l);
        if (adFree is { } a) KeyValueStore.Shared.SetInt(OrvoADLib.AdFreeKey, a);
        Assert.Equal(expected, OrvoADLib.GetAdFree());
    }

    [Fact]
    public void Taking_a_pack_makes_the_player_ad_free_for_later_runs_unless_the_older_key_says_otherwise()
    {
        OrvoADLib.Instance!.SetAdFree();
        Restart();
        Assert.True(OrvoADLib.GetAdFree());
        Assert.False(KeyValueStore.Shared.HasKey(OrvoADLib.LegacyAdFreeKey));

        // The older key set to 0 outlives SetAdFree, which does not touch it, and so still wins.
        KeyValueStore.Shared.SetInt(OrvoADLib.LegacyAdFreeKey, 0);
        Restart();
        OrvoADLib.Instance!.SetAdFree();
        Assert.False(OrvoADLib.GetAdFree());
    }
}
