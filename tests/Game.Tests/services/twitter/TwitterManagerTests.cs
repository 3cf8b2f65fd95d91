/*
 * Drives TwitterManager through a fake plugin whose init, sign-in and post replies arrive only
 * when a test calls the matching Answer method, so a test can stop at each waiting state in
 * between. The constructor overrides the key settings before it adds the manager to a game object,
 * then each case sends posts, releases answers and compares the plugin's ordered call list. Post
 * outcomes come back through a static event collected in _results. Because that event and the
 * settings outlive one test, Dispose has to undo them.
 */
using Engine.Config;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Game.services;
using Game.Tests.Support;

namespace Game.Tests.services.twitter;

/// <summary>The posting service over a plugin that answers when told: sign-in once per run, one operation at a time.</summary>
public sealed class TwitterManagerTests : GameSession
{
    private const string Key = "CONSUMER-KEY-7f3a";
    private const string Secret = "CONSUMER-SECRET-9b1c";

    private readonly FakeTwitterPlugin _plugin = new();
    private readonly List<bool> _results = new();
    private readonly TwitterManager _manager;
    private readonly Texture _picture = new(4, 4, "twitter_TW");

    public TwitterManagerTests() : base(withServer: false)
    {
        Settings.Override(TwitterManager.ConsumerKeySetting, Key);
        Settings.Override(TwitterManager.ConsumerSecretSetting, Secret);
        // Subscribes to a static event, so the list would go on receiving results from later tests
        // if Dispose did not take it off.
        TwitterManager.OnTwitterPostSuccess += _results.Add;
        var holder = new GameObject("twitter");
        holder.DontDestroyOnLoad();
        _manager = holder.AddComponent(new TwitterManager(_plugin));
    }

    [Theory]
    [InlineData(true, "Twitter Init")]
    [InlineData(false, "Twitter Init Fail")]
    public void The_plugin_is_set_up_once_with_the_consumer_keys_that_never_reach_the_log(bool success, string line)
    {
        Assert.Same(_manager, TwitterManager.Instance);
        _plugin.AnswerInit(success);
        // Switching the object off and on runs the manager's disable and enable handling; the call
        // list still holding a single init shows that this does not set the plugin up again.
        _manager.gameObject.SetActive(false);
        _manager.gameObject.SetActive(true);
        Assert.Equal([$"init {Key} {Secret}"], _plugin.Calls);
        Assert.True(Logged.Contains(LogLevel.Info, line));

        // Runs a whole sign-in and post before the log is searched, so messages written after the
        // set-up are covered too.
        _manager.TwitterPostSend("hello", null);
        _plugin.AnswerAuthenticate(true);
        _plugin.AnswerPost(true);
        Assert.DoesNotContain(Logged.Entries, e => e.Message.Contains("CONSUMER"));
    }

    [Fact]
    public void The_first_post_signs_in_then_posts_once_and_a_post_during_the_sign_in_is_ignored()
    {
        _manager.TwitterPostSend("first", _picture);
        _manager.TwitterPostSend("second", null);
        // Skip(1) drops the init call that the manager's creation put first in the list.
        Assert.Equal(["authenticate"], _plugin.Calls.Skip(1));
        Assert.True(_manager.mIsPosting);

        _plugin.AnswerAuthenticate(true);
        Assert.Equal(["authenticate", "post first with twitter_TW"], _plugin.Calls.Skip(1));
        Assert.True(Logged.Contains(LogLevel.Info, "OnTwitterAuth : True"));
        // The text and picture are cleared once the post is handed to the plugin, although its
        // answer is still outstanding. mIsPosting is therefore already false here, and yet the
        // next send is ignored: "while posting" is missing from the call list checked at the end.
        Assert.Equal((false, "", null), (_manager.mIsPosting, _manager.mShareMessage, _manager.mShareTexture));
        _manager.TwitterPostSend("while posting", null);
        Assert.Empty(_results);

        _plugin.AnswerPost(true);
        Assert.Equal([true], _results);
        Assert.True(Logged.Contains(LogLevel.Info, "OnTwitterPost : True"));

        // Signed in for the rest of the run: the next post goes out directly.
        _manager.TwitterPostSend("third", null);
        Assert.Equal(["authenticate", "post first with twitter_TW", "post third"], _plugin.Calls.Skip(1));
    }

    [Fact]
    public void A_failed_post_reports_false_and_leaves_the_service_ready()
    {
        _manager.TwitterPostSend("first", null);
        _plugin.AnswerAuthenticate(true);
        _plugin.AnswerPost(false);
        Assert.Equal([false], _results);
        // This flag has to drop after a failure as well as a success, or the send that follows
        // would be ignored.
        Assert.False(_manager.mIsPostingFlag);

        _manager.TwitterPostSend("again", _picture);
        _plugin.AnswerPost(true);
        Assert.Equal([false, true], _results);
        Assert.Equal(["authenticate", "post first", "post again with twitter_TW"], _plugin.Calls.Skip(1));
    }

    [Fact]
    public void A_refused_sign_in_posts_nothing_ends_the_waiting_post_as_unsent_and_asks_again_next_time()
    {
        _manager.TwitterPostSend("first", _picture);
        _plugin.AnswerAuthenticate(false);
        Assert.Equal(["authenticate"], _plugin.Calls.Skip(1));
        Assert.Equal([false], _results);
        // The dropped post must leave no picture behind, or a later post without one could carry
        // it.
        Assert.Equal((false, false, null), (_manager.mIsTwitterAuntifivated, _manager.mIsPosting, _manager.mShareTexture));
        Assert.True(Logged.Contains(LogLevel.Info, "OnTwitterAuth : False"));

        // A sign-in the plugin reports on its own sends nothing and reports nothing.
        _plugin.AnswerAuthenticate(false);
        Assert.Equal([false], _results);

        _manager.TwitterPostSend("second", null);
        _plugin.AnswerAuthenticate(true);
        _plugin.AnswerPost(true);
        // The refusal is not remembered as a sign-in, so the second send authenticates again;
        // "first" is gone for good and only "second" is posted.
        Assert.Equal(["authenticate", "authenticate", "post second"], _plugin.Calls.Skip(1));
        Assert.Equal([false, true], _results);
    }

    [Fact]
    public void A_disabled_service_does_not_hear_the_plugin()
    {
        _manager.TwitterPostSend("first", null);
        _manager.gameObject.SetActive(false);
        // This answer arrives while the manager is not listening, so the post stays waiting. The
        // same answer given after the object is active again releases it.
        _plugin.AnswerAuthenticate(true);
        Assert.Equal(["authenticate"], _plugin.Calls.Skip(1));
        _manager.gameObject.SetActive(true);
        _plugin.AnswerAuthenticate(true);
        Assert.Equal(["authenticate", "post first"], _plugin.Calls.Skip(1));
    }

    public override void Dispose()
    {
        // Each use of _results.Add makes a new delegate, but delegates with the same target and
        // method compare equal, so this removes the one added in the constructor.
        TwitterManager.OnTwitterPostSuccess -= _results.Add;
        Settings.Override(TwitterManager.ConsumerKeySetting, null);
        Settings.Override(TwitterManager.ConsumerSecretSetting, null);
        base.Dispose();
    }
}
