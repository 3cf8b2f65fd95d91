using Engine.Diagnostics;
using Engine.Rendering;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// Social posting as the game reaches it. This build has no posting service yet: every post ends
/// at once as not posted, so the game clears its waiting flag and grants nothing.
/// </summary>
public sealed class TwitterManager : Singleton<TwitterManager>
{
    /// <summary>Raised after each post attempt with its result.</summary>
    public static event Action<bool>? OnTwitterPostSuccess;

    public void TwitterPostSend(string message, Texture? image)
    {
        Log.Warning($"TwitterManager: no posting service in this build; not posted ({message.Length} characters, {(image == null ? "no picture" : "with a picture")})");
        OnTwitterPostSuccess?.Invoke(false);
    }
}
