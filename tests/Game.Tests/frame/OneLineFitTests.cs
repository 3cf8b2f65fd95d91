/*
 * Checks that OneLineFit.Show shrinks a name slightly too wide for its label and wraps a much
 * wider one at full size. LabelFor measures the name unwrapped and sets the width as a share of
 * that, so the cases do not depend on exact glyph widths.
 */
using Engine.Widgets;
using Game.frame;

namespace Game.Tests.frame;

public class OneLineFitTests : FrameTest
{
    private const string Name = "ジェントルサイドパート";

    /// <summary>A label whose width is the share of what the name takes on one line at 24.</summary>
    private static Label LabelFor(float share)
    {
        var label = Ui.Label("name", null, Name, 0, 0, 1000, 60, 24);
        label.Wrap = false;
        var oneLine = label.PrintedSize.X;
        label.Wrap = true;
        label.Text = "";
        label.Width = oneLine * share;
        return label;
    }

    /// <summary>
    /// At 0.9 one line needs a size of about 24 x 0.9 = 21.6, which is above the minimum of 18. At
    /// 0.5 it would need 12, so the name wraps at 24 instead.
    /// </summary>
    [Theory]
    [InlineData(1.05f, true, true)]
    [InlineData(0.9f, true, false)]
    [InlineData(0.5f, false, true)]
    public void A_name_a_little_too_long_gets_smaller_on_one_line_and_a_long_one_wraps(float share, bool oneLine, bool fullSize)
    {
        var label = LabelFor(share);

        OneLineFit.Show(label, Name, 24, 18);

        Assert.Equal(Name, label.Text);
        Assert.True(label.Wrap);
        Assert.Equal(fullSize, label.FontSize == 24);
        Assert.InRange(label.FontSize, 18, 24);
        Assert.True(label.PrintedSize.X <= label.Width);
        Assert.Equal(oneLine, label.PrintedSize.Y <= 24 * 1.5f);
    }
}
