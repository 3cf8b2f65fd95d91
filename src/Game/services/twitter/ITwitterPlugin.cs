using Engine.Rendering;

namespace Game.services;

/// <summary>A platform's Twitter support as the posting service uses it: each call answers later through its notification, on the main thread.</summary>
public interface ITwitterPlugin
{
    event Action<bool>? Initialized;
    event Action<bool>? Authenticated;
    event Action<bool>? Posted;

    void Init(string consumerKey, string consumerSecret);
    void Authenticate();
    void Post(string message);
    void PostWithImage(string message, Texture image);
}
