using Engine.Objects;
using Game.frame;

namespace OrvoSDK;

/// <summary>
/// While the ad canvas is up, the back key (Escape on a desktop) closes the ad on top before it
/// reaches the screen beneath, as it closes the game's own popups.
/// </summary>
public sealed class AdBackKey : Component
{
    public OrvoADLib? Library;

    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.Overlay, Consume);

    protected override void OnDisable() => BackKeyGuards.Remove(Consume);

    private bool Consume() => Library?.CloseTopAd() == true;
}
