using System.Globalization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;

namespace Game.frame;

/// <summary>The title bar of the home hub and the transfer screen: the day with its label, and the gold.</summary>
public class TitleView : Component, IGoldView
{
    public Label? titleTxt;
    public Label? goldTxt;

    public void viewGoldUI()
    {
        if (goldTxt != null) goldTxt.Text = Prefs.getPrefsGold().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The gold, and the day's title.</summary>
    public void viewGoldTitleUI(int dayNo)
    {
        viewGoldUI();
        if (titleTxt != null) titleTxt.Text = DayTitle(dayNo);
    }

    /// <summary>"Day N(label)" with the label of day N from the day table, empty when the table has no such day.</summary>
    public static string DayTitle(int dayNo)
    {
        var label = DataInfo.Instance.getDayDataList().FirstOrDefault(d => d.HasDayNo(dayNo))?.day ?? "";
        return "Day " + dayNo.ToString(CultureInfo.InvariantCulture) + "(" + label + ")";
    }
}
