using Engine.Config;
using Engine.Diagnostics;
using Engine.Rendering;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// Social posting: a post signs the player in first when this run has not yet, then goes out through
/// the platform's Twitter plugin; one operation at a time, later calls are ignored meanwhile. The
/// plugin's consumer key and secret come from the settings "Twitter:ConsumerKey" and
/// "Twitter:ConsumerSecret" and are handed to the plugin only, never logged.
/// </summary>
public sealed class TwitterManager : Singleton<TwitterManager>
{
    public const string ConsumerKeySetting = "Twitter:ConsumerKey";
    public const string ConsumerSecretSetting = "Twitter:ConsumerSecret";

    /// <summary>Raised after each post attempt with its result.</summary>
    public static event Action<bool>? OnTwitterPostSuccess;

    public bool mIsTwitterAuntifivated;
    public bool mIsPosting;
    public bool mIsPostingFlag;
    public string mShareMessage = "";
    public Texture? mShareTexture;

    private readonly ITwitterPlugin _plugin;
    private bool _initStarted;

    public TwitterManager() : this(new DesktopTwitterPlugin())
    {
    }

    internal TwitterManager(ITwitterPlugin plugin) => _plugin = plugin;

    protected override void OnEnable()
    {
        _plugin.Initialized += OnTwitterInit;
        _plugin.Authenticated += OnTwitterAuth;
        _plugin.Posted += OnTwitterPost;
        // Once, at creation, but after the listeners are on: a plugin may answer at once.
        if (_initStarted) return;
        _initStarted = true;
        _plugin.Init(Settings.Get(ConsumerKeySetting, ""), Settings.Get(ConsumerSecretSetting, ""));
    }

    protected override void OnDisable()
    {
        _plugin.Initialized -= OnTwitterInit;
        _plugin.Authenticated -= OnTwitterAuth;
        _plugin.Posted -= OnTwitterPost;
    }

    public void TwitterPostSend(string message, Texture? image)
    {
        if (mIsPostingFlag) return;
        mIsPostingFlag = true;
        if (mIsTwitterAuntifivated)
        {
            if (image != null) _plugin.PostWithImage(message, image);
            else _plugin.Post(message);
            return;
        }
        mShareMessage = message;
        mShareTexture = image;
        mIsPosting = true;
        _plugin.Authenticate();
    }

    private void OnTwitterInit(bool success)
    {
        mIsPostingFlag = false;
        Log.Info(success ? "Twitter Init" : "Twitter Init Fail");
    }

    private void OnTwitterAuth(bool success)
    {
        Log.Info("OnTwitterAuth : " + success);
        mIsPostingFlag = false;
        if (!success)
        {
            // The waiting post ends unsent; its caller hears so, or it would wait for good.
            if (TakeWaitingPost() != null) OnTwitterPostSuccess?.Invoke(false);
            return;
        }
        mIsTwitterAuntifivated = true;
        if (TakeWaitingPost() is { } post) TwitterPostSend(post.Message, post.Image);
    }

    private (string Message, Texture? Image)? TakeWaitingPost()
    {
        if (!mIsPosting) return null;
        mIsPosting = false;
        var post = (mShareMessage, mShareTexture);
        mShareMessage = "";
        mShareTexture = null;
        return post;
    }

    private void OnTwitterPost(bool success)
    {
        Log.Info("OnTwitterPost : " + success);
        OnTwitterPostSuccess?.Invoke(success);
        mIsPostingFlag = false;
    }
}
