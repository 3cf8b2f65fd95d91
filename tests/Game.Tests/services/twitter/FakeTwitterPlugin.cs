/*
 * Stands in for a Twitter plugin so that a test controls when each answer arrives. Calls are
 * written to a list in order and raise no event; the test then raises the result itself through
 * the Answer methods.
 */
using Engine.Rendering;
using Game.services;

namespace Game.Tests.services.twitter;

/// <summary>A Twitter plugin that records each call and answers only when the test says so.</summary>
public sealed class FakeTwitterPlugin : ITwitterPlugin
{
    public event Action<bool>? Initialized;
    public event Action<bool>? Authenticated;
    public event Action<bool>? Posted;

    public List<string> Calls { get; } = new();

    public void Init(string consumerKey, string consumerSecret) => Calls.Add($"init {consumerKey} {consumerSecret}");
    public void Authenticate() => Calls.Add("authenticate");
    public void Post(string message) => Calls.Add("post " + message);
    public void PostWithImage(string message, Texture image) => Calls.Add($"post {message} with {image.Name}");

    /// <summary>
    /// Does nothing when no one has subscribed, so subscribe before answering.
    /// </summary>
    public void AnswerInit(bool success) => Initialized?.Invoke(success);
    public void AnswerAuthenticate(bool success) => Authenticated?.Invoke(success);
    public void AnswerPost(bool success) => Posted?.Invoke(success);
}
