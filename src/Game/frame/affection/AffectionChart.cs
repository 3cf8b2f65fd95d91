/*
 * Draws the charm history as bars. Show empties the bars node, takes one value per day from
 * CharmByDay, scales everything to one shared top, then adds the axis, day marks, bars and
 * threshold line as new children of that node. The two labels are separate references that a
 * rebuild only rewrites. Without bars nothing is drawn; without a label only that label is
 * skipped.
 */
using Engine.Objects;
using Engine.Widgets;
using Game.data;

namespace Game.frame;

/// <summary>
/// The charm (affection and looks) after each day of the run as bars over the 36 days, with the
/// happy ending's threshold as a line across: drawn from plain fills, rebuilt each time it shows.
/// </summary>
public class AffectionChart : Component
{
    public const int Days = 36;
    public const float Width = 600;
    public const float Height = 220;

    private static readonly int[] DayMarks = [1, 7, 14, 21, 28, 36];

    private static readonly Color Reached = PopupLayout.YesColor;
    private static readonly Color Below = new(0.85f, 0.7f, 0.78f);
    private static readonly Color Axis = new(0.55f, 0.5f, 0.55f);

    public GameObject? bars;
    public Label? thresholdLabel;
    public Label? charmLabel;

    /// <summary>The charm shown for each day 1..36: after the day's last credit, else as the day before; null before the first.</summary>
    public static int?[] CharmByDay(IReadOnlyList<AffectionEntry> entries)
    {
        // The extra slot lets the day number serve as index; index 0 stays null. A later entry of
        // the same day overwrites an earlier one, so entries must run from oldest to newest.
        var byDay = new int?[Days + 1];
        foreach (var e in entries)
            if (e.Day is >= 1 and <= Days) byDay[e.Day] = e.CharmAfter;
        // Ascending order means day d - 1 is already filled in. Charm 5 on day 2 and 9 on day 4
        // gives null, 5, 5, 9 for days 1 to 4 and null afterwards.
        for (var d = 2; d <= Days; d++)
            if (byDay[d] == null && byDay[d - 1] != null && d <= LastDay(entries)) byDay[d] = byDay[d - 1];
        return byDay;
    }

    public void Show(IReadOnlyList<AffectionEntry> entries, int? threshold, int charmNow)
    {
        if (bars == null) return;
        foreach (var old in bars.Children.ToList()) GameObject.Destroy(old);
        var byDay = CharmByDay(entries);
        // Max ignores null days. The 15 percent of headroom keeps the highest value below Height:
        // a maximum of 100 gives a top of 115 and is drawn at about 191 of 220.
        var top = Math.Max(Math.Max(threshold ?? 0, charmNow), byDay.Max() ?? 0) * 1.15f;
        // With a threshold of 0 and no charm, the line's position would otherwise be 0 / 0.
        if (top <= 0) top = 1;
        var slot = Width / Days;
        Ui.Fill("axis", bars, Axis, Width, 2, 2).transform.LocalPosition = new Vector3(0, 0, 0);
        foreach (var day in DayMarks)
        {
            var mark = PopupLayout.Text(bars, "mark_" + day, -Width / 2 + slot * (day - 0.5f), -6, 40, 20, 16);
            mark.Text = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        for (var d = 1; d <= Days; d++)
        {
            if (byDay[d] is not { } charm || charm <= 0) continue;
            var h = Height * charm / top;
            var bar = Ui.Fill("day_" + d, bars, threshold is { } t && charm >= t ? Reached : Below, slot - 4, h, 3);
            // The position is the bar's centre, so h / 2 stands it on the axis. A slot is 600 / 36
            // = 16.67 wide, which centres day 1 at about -291.67.
            bar.transform.LocalPosition = new Vector3(-Width / 2 + slot * (d - 0.5f), h / 2, 0);
        }
        if (threshold is { } line)
        {
            var y = Height * line / top;
            Ui.Fill("threshold", bars, PopupLayout.TextColor, Width, 3, 4).transform.LocalPosition = new Vector3(0, y, 0);
            if (thresholdLabel != null)
            {
                thresholdLabel.Text = string.Format(Engine.Localization.Localization.Get("log_threshold"), line);
                thresholdLabel.transform.LocalPosition = new Vector3(Width / 2 - 120, y + 22, 0);
            }
        }
        else if (thresholdLabel != null) thresholdLabel.Text = "";
        if (charmLabel != null) charmLabel.Text = string.Format(Engine.Localization.Localization.Get("log_charm"), charmNow);
    }

    private static int LastDay(IReadOnlyList<AffectionEntry> entries) => entries.Count == 0 ? 0 : entries.Max(e => e.Day);
}
