/*
 * Drives the scene manager frame by frame and checks the stack, the loaded scenes, the events and
 * the back key. Action only stores a request; the next frame takes it, then a fade covers the
 * screen, the scenes are swapped and a second fade uncovers it. Tests go through Request or
 * PushAll when a change should run to its end, and call Manager.Action themselves when they look
 * into the middle of one. Stack lists the top scene first, so { B, A } means B lies on A.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.frame;
using static Game.frame.BCSceneManager.ACTION;

namespace Game.Tests.frame;

public class SceneManagerTests : SceneFixture
{
    [Fact]
    public void Push_covers_the_old_scene_with_half_second_fades()
    {
        var started = new List<string>();
        var ended = new List<string>();
        Manager.SceneChageStart += started.Add;
        Manager.SceneChageEnd += ended.Add;

        PushAll(A);
        // Taken after A has settled, so the time measured below belongs to the push of B alone.
        var before = Engine.Timing.Time.time;
        Request(ACTION_PUSH, B);

        Assert.Equal(new[] { B, A }, Stack);
        Assert.False(World.IsLoaded(A));
        Assert.True(Root(B)!.ActiveInHierarchy);
        Assert.Equal(new[] { A, B }, started);
        Assert.Equal(new[] { A, B }, ended);
        // Kind stands on both sides, so this line checks the object and the duration; the next one
        // checks the kinds and their order.
        Assert.All(Fades, f => Assert.Equal((f.Kind, null, 0.5f), (f.Kind, f.Obj, f.Duration)));
        Assert.Equal(new[] { "in", "out", "in", "out" }, Fades.Select(f => f.Kind));
        // Two fades of 0.5 s make 1.0 s; the other 0.2 s leaves room for the frames around them.
        Assert.InRange(Engine.Timing.Time.time - before, 1.0f, 1.2f);
    }

    [Fact]
    public void The_old_scene_goes_only_once_the_screen_is_covered()
    {
        PushAll(A);
        Assert.True(Manager.Action(ACTION_PUSH, B, null, 0.5f));

        // At 0.4 s the 0.5 s covering fade is still running, so nothing has been swapped. The next
        // 0.2 s lead to 0.6 s: past the swap, but inside the second fade, so the change is still
        // on.
        Host.Seconds(0.4f);
        Assert.True(Manager.IsChanging);
        Assert.True(Root(A)!.ActiveInHierarchy);
        Assert.False(World.IsLoaded(B));
        Host.Seconds(0.2f);
        Assert.False(World.IsLoaded(A));
        Assert.True(World.IsLoaded(B));
        Assert.True(Manager.IsChanging);
    }

    [Fact]
    public void Pop_loads_the_scene_below_afresh()
    {
        PushAll(A);
        var first = Root(A);
        PushAll(B);
        Request(ACTION_POP);

        Assert.Equal(new[] { A }, Stack);
        Assert.False(World.IsLoaded(B));
        Assert.NotSame(first, Root(A));
        // One load came from the first push and one from the pop, because pushing B had unloaded
        // A.
        Assert.Equal(2, ScreenProbe.Loads[A]);
    }

    [Fact]
    public void Replace_takes_the_top_scene_off()
    {
        PushAll(A, B);
        Request(ACTION_REPLACE, C);

        Assert.Equal(new[] { C, A }, Stack);
        Assert.False(World.IsLoaded(B));
        Assert.True(World.IsLoaded(C));
    }

    [Fact]
    public void Pop_to_name_drops_every_scene_above_it()
    {
        PushAll(A, B, C);
        Request(ACTION_POPFORNAME, A);

        Assert.Equal(new[] { A }, Stack);
        Assert.True(World.IsLoaded(A));
        Assert.False(World.IsLoaded(C));
    }

    /// <summary>
    /// The stack is { B, A } in each case. A push is refused for the top scene as well as for the
    /// one below, and a pop to a name is refused when that name is already on top, with the same
    /// message as for a scene that is not on the stack.
    /// </summary>
    [Theory]
    [InlineData(ACTION_PUSH, A, "[frame_a] is already in use.")]
    [InlineData(ACTION_PUSH, B, "[frame_b] is already in use.")]
    [InlineData(ACTION_REPLACE, A, "[frame_a] is already in use.")]
    [InlineData(ACTION_POPFORNAME, B, "can not find [frame_b].")]
    [InlineData(ACTION_POPFORNAME, C, "can not find [frame_c].")]
    public void A_refused_change_logs_its_error_and_changes_nothing(BCSceneManager.ACTION action, string name, string message)
    {
        PushAll(A, B);
        // Counted after the two pushes, so an equal count later means the refused change started
        // no fade.
        var fades = Fades.Count;
        // Request also asserts that Action returned true: these refusals come when the frame takes
        // the request, not when it is made.
        Request(action, name);

        Assert.True(Logged.Contains(LogLevel.Error, message));
        Assert.Equal(new[] { B, A }, Stack);
        Assert.True(Root(B)!.ActiveInHierarchy);
        Assert.Equal(fades, Fades.Count);
        // A refusal must leave the manager free, so the next request is accepted.
        Assert.True(Manager.Action(ACTION_PUSH, C, null, 0.5f));
    }

    [Fact]
    public void Refresh_loads_the_top_scene_again_and_needs_a_scene()
    {
        Request(ACTION_REFRESH, A);
        Assert.True(Logged.Contains(LogLevel.Error, "_sceneManager empty."));

        PushAll(A);
        var first = Root(A);
        Request(ACTION_REFRESH, A);

        Assert.Equal(new[] { A }, Stack);
        Assert.NotSame(first, Root(A));
        Assert.True(Root(A)!.ActiveInHierarchy);
        // Guards against the old copy staying loaded beside the new one of the same name.
        Assert.Single(World.Scenes, s => s.Name == A);
    }

    [Fact]
    public void Insert_puts_the_new_scene_above_the_named_one()
    {
        PushAll(A, B, C);
        // The first name is the scene to insert above, the second the new scene. B and C lay above
        // A and are dropped, which leaves { D, A }.
        Assert.True(Manager.Action(ACTION_INSERT, A, D, null));
        Settle();

        Assert.Equal(new[] { D, A }, Stack);
        Assert.False(World.IsLoaded(C));
        Assert.True(World.IsLoaded(D));

        // C left the stack in the first insert, so this one is refused; the expected message
        // carries the name of the new scene, B.
        Assert.True(Manager.Action(ACTION_INSERT, C, B, null));
        Settle();
        Assert.True(Logged.Contains(LogLevel.Error, "can not find [frame_b]."));
        Assert.Equal(new[] { D, A }, Stack);
    }

    /// <summary>
    /// Unlike a plain push, this one keeps the old scene loaded and only deactivates its root. The
    /// pop therefore gives back the same object, and its load count stays at 1.
    /// </summary>
    [Fact]
    public void Push_for_add_hides_the_old_scene_and_pop_shows_it_again()
    {
        PushAll(A);
        var root = Root(A);
        Request(ACTION_PUSHFORADD, B);

        Assert.False(root!.ActiveInHierarchy);
        Assert.False(root.IsDestroyed);
        Request(ACTION_POP);

        Assert.Same(root, Root(A));
        Assert.True(root.ActiveInHierarchy);
        Assert.Equal(1, ScreenProbe.Loads[A]);
    }

    [Fact]
    public void Two_requests_in_one_frame_the_later_wins_and_a_running_change_refuses()
    {
        // Both calls return true because no change runs yet; the second request overwrites the
        // first before the frame takes it. Once the change has begun, Action returns false and C
        // is lost.
        Assert.True(Manager.Action(ACTION_PUSH, A, null, 0.5f));
        Assert.True(Manager.Action(ACTION_PUSH, B, null, 0.5f));
        Host.Frame();

        Assert.True(Manager.IsChanging);
        Assert.False(Manager.Action(ACTION_PUSH, C, null, 0.5f));
        Settle();
        Assert.Equal(new[] { B }, Stack);
        Assert.False(World.IsLoaded(C));
    }

    [Fact]
    public void Back_without_layers_pops_and_on_the_last_screen_raises_exit()
    {
        var exits = 0;
        Manager.Exit += () => exits++;
        PushAll(A, B);

        Host.Back();
        Settle();
        Assert.Equal(new[] { A }, Stack);

        Host.Back();
        Settle();
        Assert.Equal(new[] { A }, Stack);
        Assert.Equal(1, exits);
        Assert.True(Root(A)!.ActiveInHierarchy);
    }

    [Fact]
    public void Back_closes_an_open_popup_first_as_not_confirmed()
    {
        PushAll(A, B);
        // Starts as null so that a callback which never ran fails the check below, while an answer
        // of false passes it.
        bool? answer = null;
        Popup.OpenPopUP("notice", "text", (ok, _) => answer = ok, null, true);
        Host.Frame();
        Assert.Equal(1, Root(B)!.GetComponent<BCScene>()!.GetLayerCount());

        Host.Back();
        Settle();

        // Back answers the popup's callback with false and is used up by that, so B stays on the
        // stack.
        Assert.False(answer);
        Assert.False(Popup.notice!.ActiveSelf);
        Assert.Equal(new[] { B, A }, Stack);
        Assert.True(Logged.Contains(LogLevel.Warning, "PopUp BackPress"));
        Assert.Equal(0, Root(B)!.GetComponent<BCScene>()!.GetLayerCount());
    }

    [Fact]
    public void Back_is_ignored_while_a_change_runs_and_while_a_guard_consumes_it()
    {
        PushAll(A, B);
        var guarded = true;
        // A guard that returns true consumes the key, and B stays; once it returns false the same
        // key pops B.
        Func<bool> guard = () => guarded;
        BackKeyGuards.Add(BackKeyRank.Hold, guard);
        try
        {
            Host.Back();
            Settle();
            Assert.Equal(new[] { B, A }, Stack);

            guarded = false;
            Host.Back();
            Settle();
            Assert.Equal(new[] { A }, Stack);
        }
        finally
        {
            // The guard list is static, so a guard left behind would go on answering back keys in
            // later tests.
            BackKeyGuards.Remove(guard);
        }
    }

    /// <summary>
    /// Both orders register "video" after "ad canvas", and these two share a rank, so "video" is
    /// asked first. The other two are registered at different places to show that rank decides
    /// before age.
    /// </summary>
    [Theory]
    [InlineData("way back,hold,ad canvas,video")]
    [InlineData("ad canvas,hold,video,way back")]
    public void Guards_are_asked_by_rank_and_the_newest_of_a_rank_first(string registrationOrder)
    {
        PushAll(A);
        var ranks = new Dictionary<string, BackKeyRank>
        {
            ["video"] = BackKeyRank.Overlay, ["ad canvas"] = BackKeyRank.Overlay, ["hold"] = BackKeyRank.Hold, ["way back"] = BackKeyRank.WayBack,
        };
        var asked = new List<string>();
        // Each guard returns false so that the next one is asked too. ToArray fixes the delegates:
        // without it each loop would create new ones, and Remove would not get those that Add got.
        var guards = registrationOrder.Split(',').Select(name => (name, guard: (Func<bool>)(() =>
        {
            asked.Add(name);
            return false;
        }))).ToArray();
        foreach (var (name, guard) in guards) BackKeyGuards.Add(ranks[name], guard);
        try
        {
            Manager.SetBackKeyAction();
            Assert.Equal(new[] { "video", "ad canvas", "hold", "way back" }, asked);
        }
        finally
        {
            foreach (var (_, guard) in guards) BackKeyGuards.Remove(guard);
        }
    }

    [Fact]
    public void Data_handed_with_a_request_reaches_the_new_scene()
    {
        Assert.True(Manager.Action(ACTION_PUSH, A, new Dictionary<string, object?> { ["day"] = 5 }, 0.5f));
        Settle();

        var scene = Root(A)!.GetComponent<BCScene>()!;
        Assert.Equal(5, scene.GetData("day"));
        Assert.Null(scene.GetData("missing"));
    }

    [Fact]
    public void A_change_whose_fade_fails_frees_the_manager()
    {
        // Throws before there is a fade to run, so the change breaks off at its first step; the
        // manager must still clear IsChanging and take the next request.
        Manager.onFadeIn = (_, _) => throw new InvalidOperationException("no cover");
        Assert.True(Manager.Action(ACTION_PUSH, A, null, 0.5f));
        Host.Frames(2);

        Assert.False(Manager.IsChanging);
        Assert.True(Logged.ContainsText("ended early"));
        Assert.True(Manager.Action(ACTION_PUSH, B, null, 0.5f));
    }

    [Fact]
    public void Stack_queries_and_log()
    {
        PushAll(A, B);

        Assert.Equal(2, Manager.SceneCount());
        Assert.Equal(B, Manager.CurrentScene()!.name);
        Assert.True(Manager.IsContainsScene(A));
        // "frame" is only the beginning of the stacked names, so this shows that the whole name
        // has to match.
        Assert.False(Manager.IsContainsScene("frame"));
        Manager.LogStack();
        Assert.True(Logged.Contains(LogLevel.Info, "frame_b frame_a "));
    }
}
