/*
 * Checks the order of component callbacks and how the object tree affects activation, search,
 * coroutines and positions. Probe components keep a list of the calls they receive, and the tests
 * compare it after changing the tree or running host frames. Awake, OnEnable, OnDisable and
 * OnDestroy arrive during the change itself, while Start and the updates need a frame.
 */
using System.Collections;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public sealed class LifecycleTests : HostTest
{
    [Fact]
    public void Calls_arrive_in_order_across_activation_and_destruction()
    {
        var obj = new GameObject("box");
        var probe = obj.AddComponent<Probe>();
        Host.Frame();
        obj.SetActive(false);
        obj.SetActive(true);
        Host.Frame();
        GameObject.Destroy(obj);

        // Awake and Start come once: the second activation brings only OnEnable. The last two
        // calls come from Destroy, with no frame run after it.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            probe.Calls);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Component_on_an_inactive_object_waits_for_activation()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent);
        var probe = child.AddComponent<Probe>();
        Host.Frame();
        Assert.Empty(probe.Calls);

        parent.SetActive(true);
        // Awake was held back although a frame ran while the parent was inactive. Start is absent
        // because no frame has followed the activation.
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);
    }

    [Fact]
    public void Find_and_component_search_include_inactive_children()
    {
        var root = new GameObject("root");
        var group = new GameObject("boxGroup", root);
        var label = new GameObject("comment", group);
        label.AddComponent<Probe>();
        group.SetActive(false);

        Assert.Same(label, root.Find("boxGroup/comment"));
        Assert.Same(label, root.FindInChildren("comment"));
        // The default search skips the inactive group, though the path and name lookups above
        // reach into it.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.NotNull(root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(root.Find("boxGroup/missing"));
    }

    [Fact]
    public void Timed_sequence_ends_when_its_object_is_deactivated()
    {
        var obj = new GameObject("runner");
        var probe = obj.AddComponent<Probe>();
        var steps = 0;
        var c = probe.StartCoroutine(Count());
        Host.Frames(3);
        obj.SetActive(false);
        obj.SetActive(true);
        Host.Frames(3);

        Assert.True(c.IsDone);
        // One step runs inside StartCoroutine and one in each of three frames, 1 + 3 = 4.
        // Reactivating does not resume the sequence, so the later frames add none.
        Assert.Equal(4, steps);

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Moving_under_another_parent_switches_activation_and_a_detached_object_stays_in_its_scene()
    {
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        var child = new GameObject("child", hidden);
        var probe = child.AddComponent<Probe>();

        child.Transform.SetParent(shown.Transform);
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);
        child.Transform.SetParent(hidden.Transform);
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], probe.Calls);

        // Without a parent only the child's own active flag counts, so leaving the inactive one
        // turns it on, as a root of its scene.
        child.Transform.SetParent(null);
        Assert.Contains(child, child.Scene!.Roots);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void Object_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a);
        // b already hangs below a, so this move would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void World_positions_combine_parent_scale_and_rotation()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(100, 0);
        parent.Transform.LocalRotation = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent);
        child.Transform.LocalPosition = new Vector3(10, 0);

        var p = child.Transform.Position;
        // Scale, then rotation, then offset: (10, 0) doubles to (20, 0), turns 90 degrees to (0,
        // 20) and moves to (100, 20). The inverse below leads back to (10, 0).
        Assert.Equal(100, p.X, 3);
        Assert.Equal(20, p.Y, 3);
        var back = parent.Transform.InverseTransformPoint(p);
        Assert.Equal(10, back.X, 3);
        Assert.Equal(0, back.Y, 3);
    }
}
