/*
 * Drives a recording component through its life and checks which callbacks run, and when. Probe
 * appends the name of each callback to a list, so a test can compare both the calls and their
 * order. Nodes come from the fixture, and nothing that belongs to a frame happens until a test
 * calls Frame, which makes the number of Frame calls part of each test. The tests cover waking,
 * sleeping under an inactive parent, deferred destruction, copying a subtree and a component that
 * throws.
 */
using Zmej.Engine;

namespace Zmej.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        public Node? Other;
        public List<Node> Many = new();

        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Lifecycle_runs_in_order_with_start_before_the_first_update()
    {
        var p = _f.Node().AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, because the node is already active; Start
        // waits for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Calls);
        _f.Frame();
        _f.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update" }, p.Calls);
    }

    [Fact]
    public void Component_under_an_inactive_node_sleeps_until_activated()
    {
        var parent = _f.Node("parent");
        parent.SetActive(false);
        // The child itself is active; only its parent is off. That must be enough to hold back
        // even Awake.
        var p = _f.Node("child", parent).AddComponent<Probe>();
        _f.Frame();
        Assert.Empty(p.Calls);
        parent.SetActive(true);
        _f.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, p.Calls);
        parent.SetActive(false);
        _f.Frame();
        Assert.Equal("OnDisable", p.Calls[^1]);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var node = _f.Node("doomed");
        var p = node.AddComponent<Probe>();
        _f.Frame();
        Objects.Destroy(node);
        // Destroy only marks the node, so it can still be found until the next Frame call has
        // finished.
        Assert.True(_f.Scene.Find("doomed") != null, "still in the tree until the frame ends");
        Assert.DoesNotContain("OnDestroy", p.Calls);
        _f.Frame();
        Assert.Null(_f.Scene.Find("doomed"));
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, p.Calls.TakeLast(2));
        Assert.False(p.IsAlive);
    }

    [Fact]
    public void Destroyed_node_no_longer_updates_in_the_frame_after()
    {
        var p = _f.Node().AddComponent<Probe>();
        _f.Frame();
        Objects.Destroy(p.Node);
        _f.Frame();
        // Counted after the frame that carries out the destruction, so an Update within that frame
        // is allowed and only a later one fails.
        var updates = p.Calls.Count(c => c == "Update");
        _f.Frame();
        Assert.Equal(updates, p.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void Instantiate_copies_the_subtree_and_points_inner_references_at_the_copies()
    {
        // Built with new and never put under the scene root, so its components stay asleep and
        // Probe.Calls stays empty.
        var template = new Node("Template");
        var child = new Node("Child");
        child.SetParent(template);
        var outside = _f.Node("Outside");
        var probe = template.AddComponent<Probe>();
        probe.Other = child;
        probe.Many.Add(child);
        // A reference to a node outside the copied subtree must be kept as it is, whereas those to
        // the child must move to its copy.
        probe.Many.Add(outside);

        var copy = Objects.Instantiate(template, _f.Scene.Root);
        var copied = copy.GetComponent<Probe>()!;
        Assert.NotSame(probe, copied);
        Assert.Same(copy.Children[0], copied.Other);
        Assert.Same(copy.Children[0], copied.Many[0]);
        Assert.Same(outside, copied.Many[1]);
        Assert.NotSame(probe.Many, copied.Many);
        // Only the last two entries are compared, so whatever the list held before the copy woke
        // does not matter.
        Assert.Equal(new[] { "Awake", "OnEnable" }, copied.Calls.Skip(copied.Calls.Count - 2));
        Assert.Empty(probe.Calls); // the template never woke up
    }

    [Fact]
    public void Exception_in_a_component_is_logged_and_the_frame_goes_on()
    {
        var bad = _f.Node("bad").AddComponent<Thrower>();
        var good = _f.Node("good").AddComponent<Probe>();
        _f.Frame();
        Assert.Contains("Update", good.Calls);
        Assert.Contains(Log.Lines, l => l.Contains("Thrower.Update") && l.Contains("boom"));
        _ = bad;
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
