using Engine.Net;
using Game.Tests.Support;

namespace Game.Tests.playthrough;

/// <summary>
/// A fresh install on the headless host, with the maker's server on loopback and its ads, handed to
/// a play-through as its hands: frames without sleeping, taps by path, a quit and start again.
/// </summary>
public abstract class PlayThroughSession : GameSession, IPlayerHands
{
    protected PlayThroughSession() : base(withServer: true)
    {
        // A fresh install has taken no gold pack, so the maker's ads show until the player takes one.
        ShowCrossPromotion();
    }

    /// <summary>The story and talk files of the language the game plays in.</summary>
    protected StoryFiles Files { get; } = new();

    public void Frame()
    {
        Host.Frame();
        if (HttpRequests.InFlight > 0) HttpRequests.WaitForFinished(TimeSpan.FromMilliseconds(10));
    }

    public bool Tap(string path) => Host.Click(path);

    void IPlayerHands.Restart() => Restart();

    /// <summary>Starts the game as a player does, from the base scene.</summary>
    protected void Boot() => Start();
}
