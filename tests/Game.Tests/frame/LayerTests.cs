/*
 * Exercises how a BCLayer joins and leaves the BCScene at the root of its screen, both through the
 * active layers and through the waiting ones. The constructor pushes screen A and keeps its scene;
 * Layer then builds Overlay objects under that root, inactive unless asked, so a test can choose
 * between registering by enabling and calling AddLayer or AddWaitLayer itself. Promotion of a
 * waiting layer needs game time, which the tests run through Host.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Game.frame;

namespace Game.Tests.frame;

public class LayerTests : SceneFixture
{
    private sealed class Overlay : BCLayer
    {
        public int Starts;
        public override void StartLayer() => Starts++;
    }

    private readonly BCScene _scene;

    public LayerTests()
    {
        PushAll(A);
        _scene = Root(A)!.GetComponent<BCScene>()!;
    }

    private Overlay Layer(string name, int group, bool active = false)
    {
        var obj = new GameObject(name, Root(A));
        // Set before the component is added, so a layer built inactive cannot register by itself
        // before its group is known.
        obj.SetActive(active);
        var layer = obj.AddComponent<Overlay>();
        layer.groupId = group;
        return layer;
    }

    [Fact]
    public void An_enabled_layer_registers_with_the_top_scene_until_disabled()
    {
        var layer = Layer("panel", 0, active: true);

        Assert.True(_scene.IsActiveLayer(layer));
        Assert.Same(_scene, layer.parentScene);
        Assert.Equal(1, layer.Starts);
        layer.gameObject.SetActive(false);
        Assert.False(_scene.IsActiveLayer(layer));
        Assert.Null(layer.parentScene);
    }

    [Fact]
    public void Adding_a_layer_twice_is_refused_with_an_error()
    {
        var layer = Layer("panel", 0, active: true);
        // Enabling has already registered the panel, so this single call is the duplicate; the
        // waiting list needs two calls for its own.
        _scene.AddLayer(layer);
        _scene.AddWaitLayer(layer);
        _scene.AddWaitLayer(layer);

        Assert.True(Logged.Contains(LogLevel.Error, "duplicate the layer : panel"));
        Assert.True(Logged.Contains(LogLevel.Error, "duplicate the waitlayer : panel"));
        Assert.Equal(1, _scene.GetLayerCount());
    }

    [Fact]
    public void Back_key_leaves_a_layer_that_refuses_it_and_the_screen_in_place()
    {
        var layer = Layer("panel", 0, active: true);
        layer.backKeyEnable = false;

        Host.Back();
        Settle();

        Assert.True(_scene.IsActiveLayer(layer));
        Assert.Equal(new[] { A }, Stack);
    }

    [Fact]
    public void A_waiting_layer_is_promoted_once_its_group_is_free()
    {
        // Group 1 is taken by this layer, so "same" has to wait while "other", alone in group 2,
        // moves up within 0.3 seconds.
        var first = Layer("first", 1);
        _scene.AddLayer(first);
        var same = Layer("same", 1);
        var other = Layer("other", 2);
        _scene.AddWaitLayer(same);
        _scene.AddWaitLayer(other);

        Host.Seconds(0.3f);
        Assert.True(_scene.IsActiveLayer(other));
        Assert.False(_scene.IsActiveLayer(same));

        _scene.RemoveLayer(first);
        // Freeing the group promotes nothing at once; the waiting layer moves up in a later frame,
        // here within 0.15 seconds.
        Assert.False(_scene.IsActiveLayer(same));
        Host.Seconds(0.15f);
        Assert.True(_scene.IsActiveLayer(same));
        Assert.Equal(1, same.Starts);
    }
}
