/*
 * Checks tween values, loops, sequences, killing and replacement against the engine's clock. Most
 * tests animate the field _value or a property of a node, advance time with Run or Frame, and
 * compare the value with one worked out by hand. Completion callbacks are logged or counted,
 * because a tween that was killed or replaced must stay silent. The later tests cover ownership: a
 * tween ends with its target, and a newer one on the same target and property, or of the same
 * name, takes over from the older.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private float _value;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The tween reads its start from _value and writes back to it. Without a target it is tied to
    /// no object's life.
    /// </summary>
    private Tween FloatTo(float end, float duration, object? target = null) =>
        _f.Runtime.Tweens.Float(target, () => _value, v => _value = v, end, duration);

    [Fact]
    public void Value_follows_the_clock_not_the_frame_rate()
    {
        FloatTo(10, 1).SetEase(Ease.Linear);
        // Five steps of 0.1 reach half of the second, so 5; one longer step of 0.25 then brings
        // 7.5. Only the sum of the time counts.
        _f.Run(0.5, dt: 0.1f);
        Assert.Equal(5, _value, 3);
        _f.Frame(0.25f);
        Assert.Equal(7.5f, _value, 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutExpo)]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        // Compared without tolerance, here and after the run, so curves that overshoot or bounce
        // must still land exactly on the end value.
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
        FloatTo(3, 0.4f).SetEase(ease);
        _f.Run(0.5);
        Assert.Equal(3, _value);
    }

    [Fact]
    public void In_out_quad_is_half_way_at_half_time()
    {
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuad, 0.5f), 5);
        // At a quarter of the time the quadratic gives 2 × 0.25² = 0.125 and the cubic 4 × 0.25³ =
        // 0.0625.
        Assert.Equal(0.125f, Easing.Evaluate(Ease.InOutQuad, 0.25f), 5);
        Assert.Equal(0.0625f, Easing.Evaluate(Ease.InOutCubic, 0.25f), 5);
    }

    /// <summary>
    /// Each loop turns round, so an odd count ends at the target and an even one back at the start.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 0f)]
    [InlineData(3, 10f)]
    public void Yoyo_loops_end_where_their_count_says(int loops, float expected)
    {
        var completed = 0;
        FloatTo(10, 0.5f).SetEase(Ease.Linear).SetLoops(loops, LoopType.Yoyo).OnComplete(() => completed++);
        // Half a second per loop plus 0.2 to spare, so the last loop surely ends and a second
        // completion would be seen.
        _f.Run(0.5 * loops + 0.2);
        Assert.Equal(expected, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Yoyo_runs_back_during_its_second_loop()
    {
        FloatTo(10, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        // The first second goes up to 10 and the remaining 0.25 comes back by 2.5.
        _f.Run(1.25, dt: 0.25f);
        Assert.Equal(7.5f, _value, 3);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_value()
    {
        FloatTo(10, 1).SetEase(Ease.Linear).SetLoops(3, LoopType.Restart);
        // The second loop starts again from 0, so 0.25 into it the value is 2.5.
        _f.Run(1.25, dt: 0.25f);
        Assert.Equal(2.5f, _value, 3);
    }

    [Fact]
    public void Endless_loop_never_completes_until_killed()
    {
        var done = false;
        // A count of -1 means without end; five seconds are about fifty loops.
        var t = FloatTo(1, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);
        _f.Run(5);
        Assert.False(done);
        // A plain Kill does not complete the tween, so done must stay false. The count is read
        // only after another frame.
        t.Kill();
        _f.Frame();
        Assert.Equal(0, _f.Runtime.Tweens.Count);
        Assert.False(done);
    }

    [Fact]
    public void Delay_holds_the_start_value_until_it_passes()
    {
        _value = 2;
        FloatTo(4, 1).SetDelay(1).SetEase(Ease.Linear);
        _value = 3; // changed before the delay ends: the tween starts from here
        // One second of delay leaves half a second of movement: 3 + 0.5 × (4 − 3) = 3.5. Had the
        // start been read at creation, it would be 3.
        _f.Run(1.5, dt: 0.5f);
        Assert.Equal(3.5f, _value, 3);
    }

    [Fact]
    public void Sequence_runs_parts_in_order_and_calls_back_at_the_right_times()
    {
        var log = new List<string>();
        float a = 0, b = 0;
        var tw = _f.Runtime.Tweens;
        var seq = tw.Sequence();
        // Built directly rather than through Tweens.Float, so the sequence alone decides when it
        // runs.
        seq.Append(new ValueTween<float>(null, () => a, v => a = v, 1, 1, (x, y, t) => x + (y - x) * t).SetEase(Ease.Linear));
        seq.AppendCallback(() => log.Add($"mid a={a}"));
        seq.Append(new ValueTween<float>(null, () => b, v => b = v, 1, 1, (x, y, t) => x + (y - x) * t).SetEase(Ease.Linear));
        // Join starts together with the part appended last, at 1 second, and ends at 1.5. It is
        // shorter than that part, so the length stays 2.
        seq.Join(new ValueTween<float>(null, () => _value, v => _value = v, 5, 0.5f, (x, y, t) => x + (y - x) * t).SetEase(Ease.Linear));
        seq.OnComplete(() => log.Add("done"));
        Assert.Equal(2, seq.Length, 5);

        _f.Run(1.5, dt: 0.25f);
        Assert.Equal(1, a);
        Assert.Equal(0.5f, b, 3);
        Assert.Equal(5, _value);
        _f.Run(1);
        // The logged a=1 shows that the first part had reached its end before the callback ran.
        Assert.Equal(new[] { "mid a=1", "done" }, log);
        Assert.Equal(1, b);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_back_once()
    {
        var calls = 0;
        // At ten seconds long, it has barely moved after one frame, so reaching 8 can only come
        // from Kill.
        var t = FloatTo(8, 10).OnComplete(() => calls++);
        _f.Frame();
        t.Kill(complete: true);
        // The second call finds the tween already finished and must not call back again.
        t.Kill(complete: true);
        _f.Frame();
        Assert.Equal(8, _value);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Tween_dies_with_its_target_and_never_calls_back()
    {
        var node = _f.Node("target");
        var group = node.AddComponent<CanvasGroup>();
        var completed = false;
        group.FadeTo(0, 1).OnComplete(() => completed = true);
        _f.Run(0.5);
        // Taken before Destroy, which leaves the node in the tree until the frame ends. The fade
        // must not move alpha even during that frame.
        var alphaAtDeath = group.Alpha;
        Objects.Destroy(node);
        _f.Run(1);
        Assert.False(completed);
        Assert.Equal(alphaAtDeath, group.Alpha);
        Assert.Equal(0, _f.Runtime.Tweens.Count);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = _f.Node("a");
        var b = _f.Node("b");
        a.MoveTo(new Vector2(100, 0), 1);
        b.MoveTo(new Vector2(100, 0), 1);
        // Kill returns how many tweens it stopped.
        Assert.Equal(1, _f.Runtime.Tweens.Kill(a));
        _f.Run(1.1);
        Assert.NotEqual(new Vector2(100, 0), a.AnchoredPosition);
        Assert.Equal(new Vector2(100, 0), b.AnchoredPosition);
    }

    /// <summary>Starts the older and, half-way through it, the newer tween of one case on one node.</summary>
    private static void Start(string kind, Node node, Image image, CanvasGroup group, bool newer, Action done)
    {
        // Each case pairs two tweens that must count as the same property. MoveTo and MoveWorldTo
        // differ in method but both move the node, and the sequence is given TweenProperty.Color
        // so that a later ColorTo can find it.
        var t = kind switch
        {
            "move" => newer ? node.MoveWorldTo(new Vector2(10, 10), 1) : node.MoveTo(new Vector2(500, 500), 1),
            "scale" => node.ScaleTo(newer ? 0.5f : 3f, 1),
            "rotate" => node.RotateTo(newer ? 10 : 360, 1),
            "group alpha" => group.FadeTo(newer ? 1 : 0, 1),
            "image alpha" => image.FadeTo(newer ? 1 : 0, 1),
            "color" => image.ColorTo(newer ? Color.White : Color.Black, 1),
            "fill" => image.FillTo(newer ? 1 : 0, 1),
            "grayscale" => image.GrayscaleTo(newer ? 0 : 1, 1),
            "sequence then tint" => newer
                ? image.ColorTo(Color.White, 1)
                : Runtime.Current.Tweens.Sequence(image, TweenProperty.Color).Append(new ValueTween<Color>(image, () => image.Color, c => image.Color = c, Color.Black, 1, Color.Lerp)),
            _ => throw new ArgumentException(kind),
        };
        t.OnComplete(done);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("scale")]
    [InlineData("rotate")]
    [InlineData("group alpha")]
    [InlineData("image alpha")]
    [InlineData("color")]
    [InlineData("fill")]
    [InlineData("grayscale")]
    [InlineData("sequence then tint")]
    public void A_newer_tween_on_the_same_target_and_property_ends_the_older(string kind)
    {
        var node = _f.Node("target");
        var image = node.AddComponent<Image>();
        var group = node.AddComponent<CanvasGroup>();
        var done = new List<string>();
        Start(kind, node, image, group, newer: false, () => done.Add("older"));
        _f.Run(0.5);
        Start(kind, node, image, group, newer: true, () => done.Add("newer"));
        // Long enough for the newer tween and for the half second left to the older, so an older
        // one still alive would add its own entry.
        _f.Run(1.2);
        Assert.Equal(new[] { "newer" }, done);
        Assert.Equal(0, _f.Runtime.Tweens.Count);
    }

    [Fact]
    public void Tweens_on_different_properties_or_targets_or_without_a_name_run_side_by_side()
    {
        var a = _f.Node("a");
        var b = _f.Node("b");
        var image = a.AddComponent<Image>();
        var done = new List<string>();
        // All last one second, so they complete in the same frame, and the expected list is in
        // order of creation.
        a.MoveTo(new Vector2(100, 0), 1).OnComplete(() => done.Add("a moves"));
        a.ScaleTo(2, 1).OnComplete(() => done.Add("a grows"));
        image.FadeTo(0, 1).OnComplete(() => done.Add("a fades"));
        image.ColorTo(Color.Black, 1).OnComplete(() => done.Add("a darkens"));
        b.MoveTo(new Vector2(100, 0), 1).OnComplete(() => done.Add("b moves"));
        // Both write the same field for the same image, yet without a name neither replaces the
        // other.
        image.ValueTo(() => _value, v => _value = v, 1, 1).OnComplete(() => done.Add("unnamed 1"));
        image.ValueTo(() => _value, v => _value = v, 2, 1).OnComplete(() => done.Add("unnamed 2"));
        _f.Run(1.1);
        Assert.Equal(new[] { "a moves", "a grows", "a fades", "a darkens", "b moves", "unnamed 1", "unnamed 2" }, done);
    }

    [Fact]
    public void A_named_value_tween_replaces_the_older_of_its_name()
    {
        var owner = _f.Node("music").AddComponent<Image>();
        var done = new List<string>();
        // The name "volume" together with the owner is what lets the second call end this one
        // half-way.
        owner.ValueTo(() => _value, v => _value = v, 0, 1, "volume").OnComplete(() => done.Add("down"));
        _f.Run(0.5);
        owner.ValueTo(() => _value, v => _value = v, 1, 1, "volume").OnComplete(() => done.Add("up"));
        _f.Run(1.1);
        Assert.Equal(new[] { "up" }, done);
        Assert.Equal(1, _value);
    }
}
