/*
 * Plays tweens on a headless host and compares their values after set amounts of time. Alpha
 * builds a one-second fade from 0 to 1, so elapsed seconds read directly as progress; the last
 * test uses the static Begin methods instead. Most expected values are rounded, since time
 * advances in frames.
 */
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Tweens;
using Engine.Widgets;

namespace Engine.Tests.Tweens;

public sealed class TweenerTests : HostTest
{
    private readonly GameObject _obj = new("fade");

    private TweenAlpha Alpha(TweenStyle style, float delay = 0)
    {
        _obj.AddComponent<Sprite>();
        var tween = _obj.AddComponent<TweenAlpha>();
        tween.From = 0;
        tween.To = 1;
        tween.Duration = 1;
        tween.Delay = delay;
        tween.Style = style;
        return tween;
    }

    /// <summary>
    /// Loop starts over after each second, so 1.25 gives 0.25. PingPong turns round: 1.25 is a
    /// quarter of the way back, 0.75, and 2.25 is a quarter into the third leg, 0.25.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Once, 0.5f, 0.5f, true)]
    [InlineData(TweenStyle.Once, 1.5f, 1f, false)]
    [InlineData(TweenStyle.Loop, 1.25f, 0.25f, true)]
    [InlineData(TweenStyle.PingPong, 1.25f, 0.75f, true)]
    [InlineData(TweenStyle.PingPong, 2.25f, 0.25f, true)]
    public void Value_follows_the_style(TweenStyle style, float seconds, float expected, bool stillPlaying)
    {
        var tween = Alpha(style);
        // A frame of zero length comes first, so the tween's first frame adds no time to the run
        // measured below.
        Host.Frame(0);
        Host.Seconds(seconds);
        Assert.Equal(expected, tween.Value, 2);
        Assert.Equal(stillPlaying, tween.enabled);
    }

    [Fact]
    public void Delay_holds_the_start_and_finished_fires_once_at_the_end()
    {
        var tween = Alpha(TweenStyle.Once, delay: 0.5f);
        var finished = 0;
        tween.Finished += () => finished++;
        Host.Frame(0);
        Host.Seconds(0.5f);
        Assert.Equal(0, tween.Factor, 2);
        Host.Seconds(1.1f);
        // This extra second after the end would raise the count to 2 if Finished fired again.
        Host.Seconds(1);
        Assert.Equal(1, finished);
        Assert.Equal(1, tween.Value, 3);
    }

    [Fact]
    public void Reverse_runs_back_and_reset_returns_to_the_beginning()
    {
        var tween = Alpha(TweenStyle.Once);
        Host.Frame(0);
        Host.Seconds(1.1f);
        tween.PlayReverse();
        Host.Frame(0);
        // Half a second back from 1 gives about 0.5; the further 0.6 passes the start, where the
        // value must stop at 0.
        Host.Seconds(0.5f);
        Assert.Equal(0.5f, tween.Value, 1);
        Host.Seconds(0.6f);
        Assert.Equal(0, tween.Value, 3);

        tween.PlayForward();
        tween.ResetToBeginning();
        Assert.Equal(0, tween.Value, 3);
    }

    [Fact]
    public void Begin_tweens_from_the_current_value_and_fades_panels_without_widgets()
    {
        var panelObj = new GameObject("cover");
        var panel = panelObj.AddComponent<Panel>();
        // Only duration and target are passed. Position runs from 0 to 100 and alpha from 1 to 0,
        // so halfway they read about 50 and 0.5.
        var move = TweenPosition.Begin(panelObj, 1, new Vector3(100, 0));
        var fade = TweenAlpha.Begin(panelObj, 1, 0);
        Host.Frame(0);
        Host.Seconds(0.5f);
        Assert.Equal(50, panelObj.Transform.LocalPosition.X, 0);
        Assert.Equal(0.5f, panel.Alpha, 1);
        Host.Seconds(0.6f);
        Assert.False(move.enabled || fade.enabled);
        Assert.Equal(0, panel.Alpha);
    }
}
