using Engine.Input;
using Engine.Objects;
using Game.frame;

namespace Game.Tests.frame;

/// <summary>The pointer and the screen rate in the 800 x 480 layout units of the older screens.</summary>
public class LayoutUnitTests : FrameTest
{
    private readonly Util _util = new GameObject("util").AddComponent<Util>();

    // A window of the design's shape, then a wider one where the design area sits between bars
    // (scaled by 0.8, 352 pixels in from the left).
    [Theory]
    [InlineData(720, 1280, -360, 640, 0, 0)]
    [InlineData(720, 1280, 360, -640, 800, 480)]
    [InlineData(720, 1280, 0, 0, 400, 240)]
    [InlineData(1280, 1024, -360, 640, 220, 0)]
    [InlineData(1280, 1024, 360, -640, 580, 480)]
    [InlineData(1280, 1024, 0, 320, 400, 120)]
    public void The_pointer_counts_in_layout_units_of_the_window_from_its_top_left(
        int windowWidth, int windowHeight, float designX, float designY, float x, float y)
    {
        Host.ResizeWindow(windowWidth, windowHeight);
        Keys.QueuePointer(new PointerEvent(PointerPhase.Move, designX, designY));
        Host.Frame();

        _util.UpdateMousePosition();
        var position = _util.GetMousePosition();
        Assert.Equal(x, position.X, 0.01f);
        Assert.Equal(y, position.Y, 0.01f);
    }

    [Fact]
    public void The_screen_rate_follows_the_window_size()
    {
        Host.ResizeWindow(1600, 960);
        _util.SetChangeScreen();
        Assert.Equal((1600, 960, new System.Numerics.Vector2(2, 2)), (_util.CurScreen_width, _util.CurScreen_height, _util.SCREENRATE));

        Host.ResizeWindow(800, 480);
        _util.SetChangeScreen();
        Assert.Equal((800, 480, System.Numerics.Vector2.One), (_util.CurScreen_width, _util.CurScreen_height, _util.SCREENRATE));
    }
}
